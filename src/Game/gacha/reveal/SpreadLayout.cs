/*
 * Builds the ten reward cards of a spread and the scenery behind them, without animating anything
 * itself. Cards strings three rows together, Row spaces them, and Card assembles each one from its
 * pictures, caption, stars, cover and effects. A card receives its resting place and its offstage
 * x as data, and is not positioned here.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The ten cards of a spread: train tickets in rows of three, four and three.</summary>
static class SpreadLayout
{
    const float Width = 176;
    const float Height = 104;
    const float Offstage = 850;

    /// <summary>
    /// The array runs from the top row down and from left to right, so indexes 0 to 2, 3 to 6 and 7
    /// to 9 are the rows. The middle row starts from the opposite side.
    /// </summary>
    public static RewardCard[] Cards() =>
        [
            .. Row(3, y: 128, from: -Offstage),
            .. Row(4, y: 10, from: Offstage),
            .. Row(3, y: -108, from: -Offstage),
        ];

    public static Node Backdrop()
    {
        var motes = Lights.Motes().Sized(780, 420);
        motes.Color = Theme.GoldLight;
        return Ui.Layer(
            "Backdrop",
            Ui.Picture(Art("cinematic/planets#ringed"), 110).At(-345, 150),
            Ui.Picture(Art("shell/moon"), 130).At(340, 150),
            Ui.Picture(Art("cinematic/cloud"), 116, 45).At(-340, -154),
            Mascot.Build(76, MascotState.Cheering).At(-342, -146),
            motes
        );
    }

    /// <summary>
    /// Centres the row on x = 0: four cards stand at -288, -96, 96 and 288, which leaves 16 between
    /// cards 176 wide.
    /// </summary>
    static IEnumerable<RewardCard> Row(int count, float y, float from) =>
        Enumerable.Range(0, count).Select(i => Card(new Vector2((i - (count - 1) / 2f) * 192, y), from));

    static RewardCard Card(Vector2 home, float startX)
    {
        var cone = new Image();
        // This one gleam is both a child of the cover and a field of the card. Without a pause, it
        // sweeps only when played.
        var shine = Shine.Over(Width - 8, Height - 6);
        var card = new RewardCard
        {
            background = Ui.Picture(null, Width, Height),
            picture = new Image().Named("Sprite"),
            lightconeUI = LightconeFrame.Around(cone, 84).Rotated(-9),
            lightconePicture = cone.Named("PictureSprite"),
            caption = Ui.Text("", 10).Stretched(4, 0, 4, 0),
            stars = StarRating.Build(15, Axis.Vertical),
            fiveStarSpecialCover = Ui.Picture(Art("reveal/tickets#back"), Width, Height)
                .Named("FiveStarSpecialCover")
                .Node.With(shine),
            shine = shine,
            glow = Halo().Named("Glow").Node,
            sparkles = Ui.Sparkles().Sized(Width / 2, Height / 2),
            home = home,
            startX = startX,
        };
        // Clips the pictures to x from -79.5 to 49.5, which leaves the strip around x = 72 to the
        // stars.
        var window = new Node("Window")
            .Sized(129, 87)
            .At(-15, 0)
            .Clipped()
            .With(
                new Node("Eye line").At(0, 7).With(card.picture),
                card.lightconeUI.At(0, 4),
                new Box(Theme.Dim).Sized(129, 17).Anchored(Anchor.Bottom).With(card.caption)
            );
        return card.Sized(Width, Height)
            .With(
                card.glow,
                card.background,
                window,
                card.stars.At(72, 0),
                card.fiveStarSpecialCover,
                card.sparkles
            );
    }

    static Image Halo() =>
        new Image(Art("reveal/ticket-halo")) { Detail = 0.5f }
            .Sized(Width + 48, Height + 48)
            .Having(new GlowImage());
}
