/*
 * Builds the dance buttons and the hints that tell how to unlock them, while CharacterPanel
 * decides through Setup which ones are open.
 */
namespace ZestyRoamer.Gacha;

public static class EidolonLayout
{
    /// <summary>
    /// Each name is also the key of a sprite in doll/eidolons, and its place gives the number: hop
    /// is 1, balloon is 6. The panel unlocks by the same order, so moving a name changes how many
    /// copies it needs.
    /// </summary>
    static readonly string[] Dances = ["hop", "cartwheel", "wobble", "whirl", "pirouette", "balloon"];

    /// <summary>The six buttons, all locked, for the caller to arrange.</summary>
    public static EidolonButton[] Buttons(float size) =>
        [.. Dances.Select((dance, i) => Medal(dance, i + 1, size))];

    /// <summary>Has a locked button tell, under the pointer, what would unlock it.</summary>
    public static EidolonButton WithHint(EidolonButton eidolon)
    {
        // Dance 1 needs 2 copies and dance 6 needs 7. This has to agree with the test i < copies -
        // 1 in CharacterPanel.RefreshEidolons, where i is one less than eidolonIndex.
        var hint = Ui.Tag($"Unlocks with {eidolon.eidolonIndex + 1} copies", Theme.TileLit, 10)
            .Anchored(Anchor.Left, eidolon.Node.Size.X + 2)
            .Hidden();
        return eidolon
            .With(hint)
            .Having(
                new Binding(() =>
                    hint.Node.Active = !eidolon.button.Interactable && Input.Router.Hovered == eidolon.button
                )
            );
    }

    static EidolonButton Medal(string dance, int index, float size)
    {
        var image = Ui.Picture(null, size);
        var button = Ui.Tappable(image).Named($"Eidolon {index}");
        var eidolon = new EidolonButton
        {
            button = button,
            image = image,
            lockedSprite = Art("doll/eidolons#locked"),
            unlockedSprite = Art("doll/eidolons#" + dance),
            eidolonIndex = index,
        };
        // Also gives the picture its first sprite, since it was made with none.
        eidolon.Setup(unlocked: false);
        return button.Node.Attach(eidolon);
    }
}
