/*
 * Switches the card between two nodes, the splash art and a dressed doll. On each
 * OnCharacterCardSetup, an owned character is dressed on the character screen's doll and copied
 * from there layer by layer, while one the player lacks forces the splash art. SwitchView without
 * an argument toggles by isShowingSplashArt, which the other overload keeps in step with the
 * nodes.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Profile;

/// <summary>Shows the card's character either as its splash art or as the player has dressed it.</summary>
public sealed class CharacterClotheShowcase : Component
{
    public required CharacterCard card;
    public required Doll doll;
    public required Node characterSplashArt;
    public required Node characterWithClothes;
    public bool isShowingSplashArt;

    public static void CopyImage(Image target, Image source)
    {
        target.Sprite = source.Sprite;
        target.Node.CopyValuesFrom(source.Node);
    }

    public void OnCharacterCardChanged(Character character)
    {
        // An owned character leaves the view as it is, so the splash art stays up after an unowned
        // one until SwitchView is called.
        if (IsOwned(character))
            Dress(character);
        else
            SwitchView(showSplashArt: true);
    }

    public void SwitchView()
    {
        // Ownership matters just on the way to the doll; a null character counts as not owned.
        if (isShowingSplashArt && !IsOwned(card.currentCharacter))
            UIPopup.Instance.OpenPopup("You haven't obtained\nthis character in Zesty Roamer!");
        else
            SwitchView(!isShowingSplashArt);
    }

    public void SwitchView(bool showSplashArt)
    {
        isShowingSplashArt = characterSplashArt.Active = showSplashArt;
        characterWithClothes.Active = !showSplashArt;
    }

    protected override void OnFirstFrame()
    {
        isShowingSplashArt = true;
        card.OnCharacterCardSetup += OnCharacterCardChanged;
    }

    protected override void OnDestroy() => card.OnCharacterCardSetup -= OnCharacterCardChanged;

    static bool IsOwned(Character? character) =>
        character != null && DataPersistenceManager.instance.gameData.HasObtainedItem(character.itemID);

    /// <summary>
    /// Zip pairs the two dolls' layers by position, and a layer missing from this list is not
    /// copied.
    /// </summary>
    static Image[] LayersOf(Doll doll) =>
        [
            doll.eye,
            doll.head,
            doll.crown,
            doll.headBack,
            doll.face,
            doll.faceBack,
            doll.glasses,
            doll.body,
            doll.bodyBack,
            doll.leg,
            doll.legBack,
            doll.shoes,
            doll.skinImage,
        ];

    // The character screen's doll does the dressing; that screen catches up with it when it is next opened.
    void Dress(Character character)
    {
        var model = CharacterHandler.Instance!;
        // Has to come before the copying, as it changes what the model's layers show.
        model.SetCurrentCharacter(character);
        foreach (var (target, source) in LayersOf(doll).Zip(LayersOf(model.doll)))
            CopyImage(target, source);
        doll.irises.Color = model.doll.irises.Color;
    }
}
