/*
 * Builds the left part of the card from nodes that CharacterCard already holds. Showcase comes
 * first, as it makes the component whose two views Stub places in the figure. Stub then sets the
 * name, level, element, path and eidolons around them, and subscribes to the card so that each
 * setup plays an entrance.
 */
using ZestyRoamer.Gacha;

namespace ZestyRoamer.Profile;

/// <summary>The card's stub: who this is, their picture or their doll, and their eidolons.</summary>
static class PortraitLayout
{
    public static CharacterClotheShowcase Showcase(CharacterCard card)
    {
        var doll = DollLayout.Build();
        // The offset follows DollLayout.Soles, so podium and doll stay in line; it is added before
        // the doll to lie behind it.
        var podium = Ui.Picture(Art("doll/stage#podium"), 300, 400).At(0, 160 - DollLayout.Soles);
        var hovering = new UIMoveBetweenPoints { startAnchoredPosition = new Vector2(0, 4), moveTime = 2.4f };
        return new CharacterClotheShowcase
        {
            card = card,
            doll = doll,
            characterSplashArt = card.characterSplashArt.Having(hovering).Node,
            characterWithClothes = new Node("Dressed").At(0, -14).Scaled(0.7f).Hidden().With(podium, doll),
        };
    }

    public static Node Stub(CharacterCard card, CharacterClotheShowcase showcase)
    {
        // A parent for both views lets the entrance scale whichever is active without touching the
        // doll's own 0.7 or the splash art's hovering.
        var figure = new Node("Figure")
            .At(0, -8)
            .With(showcase.characterSplashArt, showcase.characterWithClothes);
        var sparkles = Ui.Sparkles();
        card.OnCharacterCardSetup += _ =>
        {
            // Starts from 0.9 again for each character.
            figure.Scaled(0.9f).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
            sparkles.Play();
            AudioManager.Instance.PlayOneShot(FMODEvents.Instance.gachaRewardAppear);
        };
        // They are never clickable here, and the unlocked ones must not look pale for it.
        foreach (var eidolon in card.eidolonButtons)
            eidolon.Node.Get<ButtonFeedback>()!.Enabled = false;

        // Children run from back to front, so the sparkles stay behind the figure and the texts in
        // front of it.
        return new Node("Stub")
            .Sized(286, 396)
            .Anchored(Anchor.Left)
            .With(
                sparkles,
                figure,
                card.characterName.Aligned(Anchor.Left).Sized(196, 28).Anchored(Anchor.TopLeft, 14, 9),
                new Box(Theme.Gold, Box.Round)
                    .Sized(40, 15)
                    .Anchored(Anchor.TopLeft, 14, 39)
                    .With(card.userLevel.Stretched(2, 0, 2, 0)),
                card.userName.Aligned(Anchor.Left).Sized(150, 15).Anchored(Anchor.TopLeft, 60, 39),
                Ui.Row(gap: 3, card.characterElement, card.characterPath).Anchored(Anchor.TopRight, 10, 12),
                Ui.Row(gap: 6, card.eidolonButtons).Anchored(Anchor.Bottom, 10)
            );
    }
}
