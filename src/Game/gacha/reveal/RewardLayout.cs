/*
 * Builds the reward view without any item in it; names, pictures and stars are filled in when a
 * reward is shown. Build makes the parts, nests them in their panels, then stacks the panels. Aura
 * and StarBurst work the same way: a component's fields merely refer to its nodes, so each node
 * must also be attached as a child.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The reward view: the single card with its aura and star burst, and the spread.</summary>
public static class RewardLayout
{
    /// <param name="controls">Shown over the rewards.</param>
    public static GachaRewardUI Build(Node controls)
    {
        // Made ahead because it is needed twice: inside the frame, and as the sprite that
        // ShowPicture fills.
        var cone = new Image();
        var view = new GachaRewardUI
        {
            singleRewardPanel = Ui.Layer("Single reward"),
            allRewardsPanel = Ui.Layer("All rewards").Hidden(),
            blackCover = Ui.Curtain(Color.Black),
            fiveStarIndicator = StarBurst(),
            auraAnimator = Aura(),
            auraColorOfRarity = Theme.OfRarity,
            rewardSprite = new Image(),
            lightconeSingleRewardUI = LightconeFrame.Around(cone, 220, gleams: true).Rotated(-5),
            lightconeSprite = cone,
            infoCardRect = Ui.Card(150, 56, 14).Node,
            elementalImage = Ui.Picture(null, 52),
            rewardName = Ui.Title("", 21, Theme.Ink).Aligned(Anchor.Left),
            rewardDescription = Ui.Paragraph("", 262, 13),
            starsToShow = StarRating.Build(28),
            rewardCards = SpreadLayout.Cards(),
        };
        view.rewardDescription.Outline = Theme.Night;
        // These are children of the card, so they slide and fade with it. The card is 56 high and
        // its lower edge lies at -28, so the description, whose top is at -44, hangs 16 below it.
        // The name's side insets of 50 must agree with the 100 that ShowInfoCard adds to the
        // name's width.
        view.infoCardRect.With(
            new Box(Color.Clear, 11) { Outline = Theme.Lilac }.Stretched(4),
            Ui.Icon("sparkle", 20, Theme.GoldDeep).Anchored(Anchor.Left, 17),
            Ui.Icon("sparkle", 20, Theme.GoldDeep).Anchored(Anchor.Right, 17),
            view.elementalImage.At(0, 96),
            view.rewardName.Stretched(50, 0, 50, 0),
            view.starsToShow.At(0, 50),
            view.rewardDescription.Pivoted(Anchor.Top).At(0, -44)
        );
        // The aura shares the picture's place and comes first, so it lies behind. The light cone
        // sits inside the reward sprite to scale with it. The entrance replaces the info card's X
        // with startX.
        view.singleRewardPanel.With(
            view.auraAnimator.At(160, 8),
            view.rewardSprite.At(160, 8).With(view.lightconeSingleRewardUI),
            view.infoCardRect.At(0, 16)
        );
        view.allRewardsPanel.With(SpreadLayout.Backdrop()).With(view.rewardCards);
        // Later children lie on top. The cover comes last so that its fade to black hides
        // everything, the controls and the star burst included.
        return view.Stretched()
            .Having(new Sky())
            .With(
                view.singleRewardPanel,
                view.allRewardsPanel,
                controls,
                view.fiveStarIndicator,
                view.blackCover
            );
    }

    /// <summary>
    /// Rays and dial share one node, so a single tween scales both. The motes need no field, as
    /// they emit unprompted, while the burst waits for Bloom to play it.
    /// </summary>
    static Aura Aura()
    {
        var aura = new Aura
        {
            light = new Node("Light").With(
                Lights.Rays(600).Faded(0.85f),
                Ui.Picture(Art("reveal/light#dial"), 410).Faded(0.7f)
            ),
            ring = Lights.Soft("ring", 380).Node,
            burst = new ParticleEmitter(Lights.Burst(46, speed: 620)),
        };
        return aura.With(aura.light, aura.ring, Lights.Motes().Sized(440, 340), aura.burst);
    }

    static GachaFiveStarIndicator StarBurst()
    {
        // Stars and beams both come from this array, which keeps their counts equal as Show
        // requires. The values repeat the X of StarPlaces: Show places the stars itself, but
        // leaves the beams where they are put here.
        float[] columns = [-160, -100, 0, 100, 160];
        var burst = new GachaFiveStarIndicator
        {
            backdrop = new Box(Theme.Night) { Bottom = Theme.Dusk, CoversScreen = true }
                .Stretched()
                .Faded(0)
                .Node,
            animationHolder = new Node("Star burst").Hidden(),
            pathIcon = Ui.Picture(null, 150),
            stars = [.. columns.Select(_ => Ui.Picture(Art("ui/star"), 58).Node)],
            starBackgrounds = [.. columns.Select(x => Beam().At(x, 0).Node)],
        };
        // The holder shrinks and fades all of this as one; the backdrop stays outside it and keeps
        // its size. The Emblem and Stars nodes carry the offsets, so the indicator can move its
        // icon and stars to a plain Y of 0.
        burst
            .animationHolder.With(Lights.Rays(760, Theme.Gold))
            .With(burst.starBackgrounds)
            .With(new Node("Emblem").At(0, 70).With(burst.pathIcon))
            .With(new Node("Stars").At(0, -56).With(burst.stars));
        return burst.Stretched().With(burst.backdrop, burst.animationHolder);
    }

    /// <summary>
    /// Stretch lets the picture follow the node as the burst narrows it from 50 to 0 at full
    /// length.
    /// </summary>
    static Image Beam() =>
        new(Art("reveal/light#beam"))
        {
            Fit = Fit.Stretch,
            Color = Theme.GoldLight,
            Detail = 0.05f,
        };
}
