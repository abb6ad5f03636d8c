/*
 * Builds the hub's play panel from the three game posters: a row of tappable cards with a preview
 * layer on top. The buttons are handed to a MinigameSelector, which attaches their actions on its
 * first frame, while the layout itself listens to Selected to fill in the preview's title and
 * prize. The selector is attached to the finished screen and so lives as long as it does.
 */
using TapirFramework.Social;

namespace ZestyRoamer.Minigames;

/// <summary>The hub's play panel: a card for each game, and the preview that opens over them.</summary>
public static class SelectorLayout
{
    public static Node Build()
    {
        // Each poster supplies both the card and the preview, so the two cannot disagree.
        var slots = MinigamePoster.Of(Minigame.SlotMachine);
        var fruit = MinigamePoster.Of(Minigame.Suika);
        var maze = MinigamePoster.Of(Minigame.Pacman);
        // The confirm and close buttons get null actions, as the selector adds its own handlers.
        // The cards sway over 2.3, 2.9 and 2.6 seconds, which keeps them out of step.
        var selector = new MinigameSelector
        {
            slotMachineButton = Card(slots, swaySeconds: 2.3f),
            suikaButton = Card(fruit, swaySeconds: 2.9f),
            pacmanButton = Card(maze, swaySeconds: 2.6f),
            confirmButton = Ui.Button("Let's play!", null, ButtonStyle.Primary, 190, 36, "play"),
            slotMachinePreviewSprite = slots.picture,
            suikaPreviewSprite = fruit.picture,
            pacmanPreviewSprite = maze.picture,
            slotMachineDescription = slots.description,
            suikaDescription = fruit.description,
            pacmanDescription = maze.description,
            previewPanel = Ui.Layer("Preview").Hidden(),
            previewExitButton = Ui.CloseButton(null, ButtonStyle.Pearl),
            minigamePreview = Ui.Picture(slots.picture, 280),
            minigameDescription = Ui.Paragraph("", 258, 13, Theme.InkSoft).Aligned(Anchor.TopLeft),
        };

        // The preview layer comes last among the children so that it lies over the cards, with the
        // dimming behind its own card.
        return Ui.Screen(
                "Play panel",
                Ui.Header("Play", () => PanelSwitcher.Instance!.OpenGachaPanel()),
                Ui.Balance(CurrencyType.StellarJade).Anchored(Anchor.TopRight, 14),
                Ui.Row(gap: 20, selector.slotMachineButton, selector.suikaButton, selector.pacmanButton)
                    .At(0, -12),
                MarshRedirectButton.Row().Anchored(Anchor.Bottom, 8),
                selector.previewPanel.With(Ui.Dim(), Preview(selector))
            )
            .Having(selector);
    }

    /// <summary>
    /// The card starts 3 below its resting place and sways by way of UIMoveBetweenPoints, with the
    /// poster's prize, title and tagline around the picture.
    /// </summary>
    static Button Card(MinigamePoster poster, float swaySeconds)
    {
        // The play symbol at the bottom is only a painted button face; the whole card is what
        // reacts to a tap.
        var card = Ui.Card(236, 326, 20)
            .With(
                Ui.Picture(poster.picture, 220).Anchored(Anchor.Top, 8).With(Twinkles()),
                Ui.Tag(poster.prize).Anchored(Anchor.TopLeft, -6, 217),
                Ui.Title(poster.title, 21, Theme.Ink).Anchored(Anchor.BottomLeft, 18, 50),
                Ui.Paragraph(poster.tagline, 160, 12, Theme.InkSoft)
                    .Aligned(Anchor.TopLeft)
                    .Anchored(Anchor.TopLeft, 18, 277),
                ButtonStyle
                    .Primary.Face(38, 38)
                    .Anchored(Anchor.BottomRight, 14, 18)
                    .With(Ui.Icon("play", 19, Theme.Ink))
            )
            .At(0, -3)
            .Having(new UIMoveBetweenPoints { startAnchoredPosition = new(0, 3), moveTime = swaySeconds });
        // The name is the poster's title, since the card itself is built from several separate
        // texts.
        return Ui.Tappable(card).Named(poster.title);
    }

    /// <summary>
    /// Title and prize are made here and kept by the handler below, because the selector knows only
    /// the picture and description.
    /// </summary>
    static Box Preview(MinigameSelector selector)
    {
        var title = Ui.Title("", 27, Theme.Ink);
        var prize = Ui.Tag("");
        // Subscribed while building, so a selection made before the first frame still sets both
        // texts.
        selector.Selected += game =>
        {
            // Posters are loaded by enum name, so an undefined value such as 7 would ask for
            // minigames/7. The check skips it and leaves the old texts; the pattern after it
            // merely names the poster.
            if (Enum.IsDefined(game) && MinigamePoster.Of(game) is var poster)
                (title.Text, prize.Caption().Text) = (poster.title, poster.prize);
        };
        // The picture takes the left side, 12 in and 280 wide, so the text column starts at 316,
        // clear of its edge at 292.
        return Ui.Card(600, 304, 24)
            .Solid()
            .Having(new PopIn())
            .With(
                selector.minigamePreview.Anchored(Anchor.Left, 12).With(Twinkles()),
                Ui.LeftColumn(gap: 8, prize, title, selector.minigameDescription)
                    .Anchored(Anchor.TopLeft, 316, 26),
                selector.confirmButton.Anchored(Anchor.BottomRight, 60, 22),
                selector.previewExitButton.Anchored(Anchor.TopRight, 14)
            );
    }

    /// <summary>
    /// Builds a fresh emitter on each call, as every card and the preview carries its own. Paired
    /// values are ranges, so sizes vary from 7 to 15 and the direction stays within 20 either side
    /// of 90.
    /// </summary>
    static ParticleEmitter Twinkles() =>
        new ParticleEmitter(
            new ParticleStyle(Art("ui/icons#sparkle"))
            {
                Rate = 2.5f,
                Speed = (3, 9),
                Direction = (70, 110),
                Size = (7, 15),
                Lifetime = (1, 1.8f),
            }
        )
        {
            // Emits from the start, since nothing here switches it on later.
            IsEmitting = true,
            Color = Theme.GoldLight,
        }.Stretched(18);
}
