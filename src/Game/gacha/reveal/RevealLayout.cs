/*
 * Builds the node tree for the reveal and hands the handler the parts it steers. The cinematic,
 * both buttons and the reward view start hidden, and the handler brings them in as a reveal goes
 * on.
 */
using TapirFramework.Social;

namespace ZestyRoamer.Gacha;

/// <summary>All that follows a pull: the cinematic, the reward view, and the buttons that lead through them.</summary>
public static class RevealLayout
{
    public static GachaAnimationHandler Build()
    {
        var (photo, hint) = (ScreenShotLayout.PhotoButton(), Hint("Click to continue"));
        // One layer serves two owners: the reward view shows it over the rewards, and the
        // screenshot layout receives it together with the skip button.
        var extras = Ui.Layer("Not in photos", photo.Anchored(Anchor.BottomRight, 16), hint);
        // This face lies over the glass one and starts unseen; the handler fades it in and out
        // through skipCanvasGroup.
        var litSkip = SkipFace(ButtonStyle.Pearl).Faded(0);
        var handler = new GachaAnimationHandler
        {
            cinematic = CinematicLayout.Build(),
            rewardUI = RewardLayout.Build(extras),
            gachaContinueButton = new Button().Named("Continue").Stretched().ClosingOnEscape(),
            skipButton = Ui.Tappable(SkipFace(ButtonStyle.Glass).With(litSkip))
                .Named("Skip")
                .ClosingOnEscape(),
            skipCanvasGroup = litSkip.Node,
            glowColorOfRarity = Theme.OfRarity,
        };

        // The reward view lets clicks through to the continue button, which fills the screen behind it.
        return handler
            .Stretched()
            .With(
                handler.cinematic.Hidden(),
                handler.gachaContinueButton.With(Hint("Click to open")).Hidden(),
                handler.rewardUI.Hidden(),
                handler.skipButton.Anchored(Anchor.TopRight, 16).Hidden(),
                ScreenShotLayout.Build(extras, handler.skipButton)
            );
    }

    /// <summary>
    /// Both faces come from here, so they match in size and text and the lit one covers the other
    /// exactly.
    /// </summary>
    static Box SkipFace(ButtonStyle style) =>
        style
            .Face(72, 27)
            .With(Ui.Row(gap: 3, Ui.Text("Skip", 12, style.Text), Ui.Icon("next", 12, style.Text)));

    static Box Hint(string text) =>
        Ui.Tag(text, Theme.Panel, 12).Having(new GlowImage()).Anchored(Anchor.Bottom, 14);
}
