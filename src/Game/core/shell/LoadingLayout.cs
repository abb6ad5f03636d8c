/*
 * Builds the loading screen's scene: sky, lamps, lanterns, logo, track, train and progress
 * display. The moving parts carry their own components, while the bar, labels and train go to
 * LoadingScreen, which drives them from the catalogue's progress. The panel is shared with the
 * catalogue and starts hidden, inside a screen component that is not.
 */
namespace ZestyRoamer;

public static class LoadingLayout
{
    /// <summary>
    /// Horizontal centres of the wheels, measured from the middle of the 500-wide train.
    /// </summary>
    static readonly float[] WheelPlaces = [-206, -146, -66, -6, 70, 110, 150];

    /// <summary>The loading screen's rules stay shown; its panel is switched on by the catalogue, once in a run.</summary>
    public static LoadingScreen Build()
    {
        var train = Train();
        var bar = new Box(Theme.GoldLight, Box.Round) { Bottom = Theme.GoldDeep }.Sized(300, 9);
        var percentage = Ui.Text("", 13, Theme.Gold).Sized(120, 18);
        // Left-aligned in a fixed width, so the words stand still while the dots after them come
        // and go.
        var waiting = Ui.Text("", 12, Theme.Mist).Aligned(Anchor.Left).Sized(230, 16);
        // The track's upper edge is at -89 + 11 = -78. The train stands at -4 with wheel centres
        // 60 lower and a radius of 15, so the wheels reach -79 and rest on the rail. Move the
        // train or the track and the other must follow.
        var track = new TiledImage(Art("shell/track"), new Vector2(40, 22))
            .Sized(0, 22)
            .At(0, -89)
            .FullWidth();
        // The negative margin puts the outline 3 units outside the bar. As the bar's child it
        // disappears with it when LoadingScreen switches the bar off.
        bar.With(new Box(Color.Clear, Box.Round) { Outline = Theme.Hairline }.Stretched(-3));

        var panel = Ui.Screen(
                "Loading",
                // The station's lamps sweep the sky above the track while the train waits to leave.
                new Node("Lamps")
                    .Sized(800, 320)
                    .At(0, 71)
                    .Clipped()
                    .With(Searchlight(-300, range: 12), Searchlight(300, range: -10)),
                Lantern(-250, 120),
                Lantern(-40, 190),
                Lantern(170, 150),
                Ui.Picture(Art("shell/moon"), 150)
                    .At(270, 110)
                    .Having(
                        new UIMoveNumerEight
                        {
                            speed = 0.3f,
                            width = 4,
                            height = 3,
                        }
                    ),
                Logo().At(0, 140),
                track.Having(new ScrollingBackground { x = 2 }),
                train.At(0, -4),
                bar.At(0, -135),
                percentage.At(0, -158),
                waiting.At(18, -180)
            )
            .Hidden();

        var screen = new LoadingScreen
        {
            progressBar = bar,
            loadingText = waiting,
            loadingProgressText = percentage,
            trainAnimator = train,
            loadingPanel = panel,
        };
        // The catalogue must have the panel before it can show it, since the panel is built
        // hidden.
        AssetsManager.Instance.loadingPanel = panel;
        return screen.Stretched().With(panel);
    }

    /// <summary>
    /// The beam turns about its bottom edge. The clip is 320 high, so its lower edge is at -160 and
    /// the pivot at -200 lies 40 units beneath it.
    /// </summary>
    static Image Searchlight(float x, float range) =>
        new Image(Art("doll/stage#beam")) { Fit = Fit.Stretch }
            .Sized(100, 440)
            .Pivoted(Anchor.Bottom)
            // The picture's hard lower edge stays below the clip, whatever the angle.
            .At(x, -200)
            .Having(new MovePingPong { range = range, duration = 6 });

    static Image Lantern(float x, float y) =>
        Ui.Glow(70, Theme.GoldLight.WithAlpha(0.55f))
            .At(x, y)
            .Having(
                new MoveCircle
                {
                    radius = 9,
                    speed = 0.6f,
                    fadeDuration = 1.5f,
                    minDelay = 1,
                    maxDelay = 3,
                }
            );

    static Node Logo() =>
        Ui.Row(
            gap: 12,
            Ui.Icon("sparkle", 30, Theme.Gold).Having(new GlowImage()),
            Ui.Title(GameSettings.ProductName, 46),
            Ui.Icon("sparkle", 30, Theme.Gold).Having(new GlowImage { fadeDuration = 1.4f })
        );

    static LoadingTrain Train()
    {
        // Puffs rise up and to the left, and the sideways gravity bends them further left, so they
        // trail behind a train that leaves to the right. Each doubles in size over its life.
        var steam = new ParticleStyle(Art("shell/puff"))
        {
            Rate = 5,
            Direction = (110, 135),
            Speed = (34, 48),
            Gravity = new Vector2(-60, 0),
            Lifetime = (1.2f, 1.7f),
            Size = (16, 24),
            EndScale = 2,
            Spin = (-40, 40),
        };
        // The carriages are a node of their own because LoadingTrain bobs them alone; the wheels
        // must stay on the rail.
        var carriages = Ui.Picture(Art("shell/train#carriages"), 500, 150).Node;
        Node[] wheels = [.. WheelPlaces.Select(x => Ui.Picture(Art("shell/wheel"), 30).At(x, -60).Node)];
        // Children are added from back to front: steam, carriages, wheels.
        return new LoadingTrain { carriages = carriages, wheels = wheels }
            .Sized(500, 150)
            .With(new ParticleEmitter(steam) { IsEmitting = true }.At(150, 62), carriages)
            .With(wheels);
    }
}
