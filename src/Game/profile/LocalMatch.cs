namespace ZestyRoamer.Profile;

/// <summary>Finds what this game has for the names in a profile, which may be spelt a little differently.</summary>
static class LocalMatch
{
    const float Likeness = 0.8f;

    // An account's main character goes by the player's nickname, and so matches nobody.
    const string FallbackCharacter = "Stelle";

    static AssetsManager Catalogue => AssetsManager.Instance;

    public static bool AreAlike(string a, string b) => Utils.AreStringsSimilar(a, b, Likeness);

    public static Character CharacterFor(CharacterInfo info, string missWarning)
    {
        var match = Catalogue.characters.Find(each =>
            AreAlike(each.itemID, info.Name) || info.Name.Contains(each.itemID)
        );
        if (match == null)
            Log.Warn(missWarning);
        return match ?? Catalogue.characters.First(each => each.itemID == FallbackCharacter);
    }

    // Our IDs lack the blanks of the names, which can leave a name of many short words unlike its own ID.
    public static Lightcone? LightconeFor(string name) =>
        Catalogue.lightcones.Find(each => each.itemName == name)
        ?? Catalogue.GetLightcone(name)
        ?? Catalogue.lightcones.Find(each => AreAlike(each.itemID, name));

    public static ElementalType? ElementFor(string name) =>
        First<ElementalType>(element => name.Equals(element, StringComparison.OrdinalIgnoreCase));

    public static AeonPath? PathFor(string name) =>
        First<AeonPath>(path => name.Contains(path, StringComparison.OrdinalIgnoreCase));

    static T? First<T>(Predicate<string> fits)
        where T : struct, Enum =>
        Array.Find(Enum.GetNames<T>(), fits) is { } name ? Enum.Parse<T>(name) : null;
}
