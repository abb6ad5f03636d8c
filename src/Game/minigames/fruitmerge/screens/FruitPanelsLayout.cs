/*
 * Builds the two panels that cover the jar, with buttons that call the manager. Pause stacks its
 * buttons and a hand switch in a dialog over a dimmed screen. Result makes a ResultCard and hands
 * its labels to a SuikaGameOverPanel, then lets the card dress that panel with the picture and
 * buttons.
 */
namespace ZestyRoamer.Minigames;

/// <summary>What opens over the jar: the pause menu and the result.</summary>
public static class FruitPanelsLayout
{
    const float Width = 220;

    static SuikaGameManager Game => SuikaGameManager.Current;

    /// <summary>
    /// The two control groups must be the very nodes shown in the scene, since the switch moves
    /// them.
    /// </summary>
    public static SuikaPauseMenu Pause(Node leftControls, Node rightControls)
    {
        var dialog = Ui.Dialog("Paused", Width + 56, 272)
            .With(
                Ui.Column(
                        gap: 10,
                        Ui.Button("Resume", () => Game.ResumeGame(), ButtonStyle.Primary, Width, 36, "play")
                            .ClosingOnEscape(),
                        Ui.Button(
                            "Restart",
                            () => Game.RestartGame(),
                            ButtonStyle.Pearl,
                            Width,
                            icon: "restart"
                        ),
                        Ui.Button("Home", () => Game.ExitSuikaGame(), ButtonStyle.Pearl, Width, icon: "home"),
                        HandSwitch(leftControls, rightControls)
                    )
                    .Anchored(Anchor.Top, 58)
            );
        return new SuikaPauseMenu().Stretched().With(Ui.Dim(), dialog);
    }

    public static SuikaGameOverPanel Result()
    {
        var card = new ResultCard(
            "The jar is full!",
            "Watch an ad: score as jade",
            () => Game.WatchAdsForDoubleJade()
        );
        var bonus = Ui.Tag("", size: 10);
        bonus.Caption().WithTags();
        // Made before the Share button, whose action is the panel's own method.
        var panel = new SuikaGameOverPanel
        {
            currentScore = card.Score,
            bestScore = card.Best,
            bonusStellarJade = card.Bonus,
            currentStellarJade = card.Balance,
            adsButton = card.AdsButton,
            screenshotImage = Ui.Picture(null, ResultCard.PictureSize - 10),
            firstTimeShareBonusIcon = bonus.Node,
        };
        // Carries the bonus tag on its corner, the same node the panel holds as
        // firstTimeShareBonusIcon.
        var share = Ui.Button("Share", panel.Share, ButtonStyle.Pearl, ResultCard.PictureSize, icon: "share")
            .With(bonus.Anchored(Anchor.TopRight, -4, -7).Rotated(4));
        return card.Dress(
            panel,
            panel.screenshotImage,
            () => Game.RestartGame(),
            () => Game.ExitSuikaGame(),
            share
        );
    }

    static Box HandSwitch(Node leftControls, Node rightControls)
    {
        // Starts on the right to match handMode's default. The knob is 20 wide and the track 48,
        // so centres at 10 and 38 put it flush with either end.
        var knob = ButtonStyle
            .Primary.Face(20, 20)
            .Anchored(Anchor.Left, PlayerHandHelper.KnobRight, 0)
            .Pivoted(Anchor.Centre);
        var helper = new PlayerHandHelper
        {
            leftUI = leftControls,
            rightUI = rightControls,
            buttonKnot = knob.Node,
        };
        var track = new Box(Theme.Tile, Box.Round).Sized(48, 20).With(knob);
        // The whole face is tappable, words included, so a tap on it swaps sides whichever word
        // was hit.
        var face = new Node("Face")
            .Sized(Width, 30)
            .With(
                Ui.Text("Left", 12, Theme.Ink).At(-50, 0),
                track,
                Ui.Text("Right", 12, Theme.Ink).At(52, 0)
            );
        return Ui.Well(Width, 58)
            .Having(helper)
            .With(
                Ui.Text("Which hand drops?", 11, Theme.InkSoft).Anchored(Anchor.Top, 7),
                Ui.Tappable(face, helper.ToggleHandMode).Named("Swap hands").At(0, -9)
            );
    }
}
