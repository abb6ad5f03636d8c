/*
 * Keeps the plate under the doll in step with what the panel shows. Build makes it around the
 * panel's own name label, which it sizes and places but gives no text. OnLateFrame then reads the
 * panel and the handler, moves the plate, chooses between the name and the story look, and calls
 * Describe when another item is shown.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The line under the doll, with the element, the stars and the path of whoever it names.</summary>
sealed class NamePlate : Component
{
    // The line slides from 100 to 55 while the doll goes from 0 to 150. Its rail makes up the difference.
    const float RailOffset = -100;
    /// <summary>
    /// With the line at 100 and the doll at 0 the name stands at -100 + 0 + 100 = 0; with 55 and
    /// 150 it stands at -100 + 195 + 55 = 150. So it is under the doll at both ends.
    /// </summary>
    const float RailSpeed = 1.3f;

    public required CharacterPanel panel;
    public required CharacterHandler handler;
    public required Box backing;
    public required Node badges;
    public required Node stars;
    public required Image element;
    public required Image path;

    /// <summary>
    /// The item the badges were last drawn for, kept so that the sprites are not looked up again
    /// each frame.
    /// </summary>
    Item? described;

    public static NamePlate Build(CharacterPanel panel, CharacterHandler handler)
    {
        var plate = new NamePlate
        {
            panel = panel,
            handler = handler,
            backing = Ui.Panel(248, 64, 14),
            badges = Ui.Row(gap: 7).At(0, -22),
            stars = Ui.Stars(5, 14),
            element = Ui.Picture(null, 19),
            path = Ui.Picture(null, 19),
        };
        var line = panel.currentCharacterName.Sized(232, 58).At(100, 0);
        line.With(plate.badges.With(plate.element, plate.stars, plate.path));
        return plate.At(0, -182).With(plate.backing, line);
    }

    protected override void OnLateFrame()
    {
        var line = panel.currentCharacterName;
        // True only once the portrait has fully faded in; until then the large name stays.
        bool isStory = panel.characterSplashArtCanvasGroup.Alpha == 1;
        Item? item = panel.IsShowingLightcone ? panel.currentLightcone : handler.currentCharacter;
        Node.X = RailOffset + RailSpeed * handler.Node.X;
        (line.FontSize, line.Weight, line.Wraps) = isStory
            ? (11f, Weight.Bold, true)
            : (21, Weight.Black, false);
        backing.At(line.Node.X, 0).Node.Active = isStory && line.Node.Active;
        badges.Active = item != null && !isStory;
        if (item != null && item != described)
            Describe(item);
    }

    void Describe(Item item)
    {
        described = item;
        // A rarity of 4 shows four of the five stars.
        for (int i = 0; i < stars.Children.Count; i++)
            stars.Children[i].Active = i < item.rarity;
        var character = item as Character;
        element.Node.Active = character != null;
        if (character != null)
            element.Sprite = GachaRewardUI.GetElementalSprite(character.elementalType);
        // What is no Character is taken for a Lightcone, so a third kind of item would throw here.
        path.Sprite = AssetsManager.Instance.GetPathIconSprite(character?.path ?? ((Lightcone)item).path);
    }
}
