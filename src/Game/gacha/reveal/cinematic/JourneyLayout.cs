/*
 * Lays the railway and builds everything that stands on it or around it for the journey set. Build
 * fixes the line first, because the moon, the fireworks and the distances given to JourneySet are
 * derived from it. The emitters come next, since the train, which carries them along, and the set
 * both refer to the same ones. The helpers each build one layer or actor, and the set's children
 * are then listed from the far sky to the mascot in front.
 */
namespace ZestyRoamer.Gacha;

static class JourneyLayout
{
    const float LoopRadius = 410;
    const float SleeperSpacing = 40;

    /// <summary>
    /// Each colour makes one firework, and its index also decides where that stands and when
    /// Cinematic sets it off.
    /// </summary>
    static readonly Color[] FireworkColors =
    [
        Theme.Gold,
        Theme.Teal,
        Color.White,
        Theme.Rose,
        Theme.GoldLight,
        Theme.FourStar,
    ];

    public static JourneySet Build(CameraRig camera)
    {
        // The two bends cancel out, so the line is level again where the loop begins, though
        // higher up.
        var railway = new Railway(new Vector2(-1100, -100))
            .Straight(1520)
            .Bend(18, 900)
            .Straight(700)
            .Bend(-18, 900)
            .Straight(380);
        // Bend lengthens this same railway, so the length must be read before the loop is added.
        // It is about 3165 here, and the full circle adds 2π * 410, about 2576.
        float loopAt = railway.Length;
        float loopLength = railway.Bend(360, LoopRadius).Length - loopAt;
        railway.Straight(1300);

        var moon = Ui.Picture(Art("shell/moon"), 520).Node;
        // Placing the moon on the rail finds the loop's lowest point. The line is level there, so
        // the circle's centre lies exactly one radius above. This must precede the uses of
        // moon.Position below.
        railway.Place(moon, loopAt);
        moon.Y += LoopRadius;
        var (steam, goldDust) = (Steam(), GoldDust());
        var set = new JourneySet
        {
            train = Train(railway, steam, goldDust),
            pompom = Mascot.Build(104),
            ticket = Ui.Picture(Theme.IconOf(CurrencyType.StarRailSpecialPass), 44).Node,
            ticketSparks = new ParticleEmitter(Lights.Burst(16, speed: 240)) { Color = Theme.Gold },
            goldDust = goldDust,
            fireworks = [.. FireworkColors.Select((color, i) => Firework(color, i, moon.Position))],
            moon = moon,
            goldenLight = Lights.Rays(1500, Theme.Gold).Node,
            haltAt = 1130,
            loopAt = loopAt,
            loopLength = loopLength,
        };
        set.goldenLight.Position = moon.Position;
        return set.With(
                FarSky().Having(new Parallax(camera, 0.6f)),
                Clouds(count: 10, spacing: 290, width: 250, y: -170)
                    .Faded(0.4f)
                    .Having(new Parallax(camera, 0.45f)),
                set.goldenLight,
                moon,
                Ui.Picture(Art("cinematic/halt"), 660, 440).At(0, -20),
                steam,
                Track(railway),
                goldDust,
                set.train,
                Clouds(count: 10, spacing: 480, width: 380, y: -250),
                set.ticket,
                set.ticketSparks
            )
            .With(set.fireworks)
            .With(set.pompom);
    }

    static Node Track(Railway railway)
    {
        var track = new Node("Track");
        // Needs the finished railway: about 7042 units of line get 177 pieces, at 0, 40 and so on
        // up to 7040.
        for (float distance = 0; distance < railway.Length; distance += SleeperSpacing)
        {
            // A little too long, so that the pieces close up in the bends.
            var piece = Ui.Picture(Art("shell/track"), SleeperSpacing + 2, 23).Pivoted(Anchor.Top);
            railway.Place(track.Add(piece).Node, distance);
        }
        return track;
    }

    static NightTrain Train(Railway railway, ParticleEmitter steam, ParticleEmitter goldDust)
    {
        List<Node> wheels = [];
        // Car also adds its wheels to the shared list, so the cars must exist before that list is
        // copied into the train. NightTrain takes cars[0] for the engine; the children are added
        // in reverse, which puts the engine last.
        Node[] cars = [Car("engine", -40, 0, 40), Car("rose-coach", -30, 30), Car("teal-coach", -30, 30)];
        cars[0].With(Ui.Glow(110, Theme.Pearl).At(86, 67));
        return new NightTrain
        {
            railway = railway,
            cars = cars,
            wheels = [.. wheels],
            trails = [(steam.Node, new Vector2(40, 140)), (goldDust.Node, new Vector2(0, 10))],
        }.With(Enumerable.Reverse(cars));

        Node Car(string kind, params float[] axles)
        {
            // A wheel 30 across with its centre at 14 reaches down to -1, about the height of the
            // rail, which is the car's own origin.
            Node[] own = [.. axles.Select(x => Ui.Picture(Art("shell/wheel"), 30).At(x, 14).Node)];
            wheels.AddRange(own);
            return new Node(kind)
                .With(Ui.Picture(Art("cinematic/cars#" + kind), 200, 150).At(0, 74))
                .With(own);
        }
    }

    /// <summary>
    /// Parallax overwrites this node's own position every frame, so the planets are placed as its
    /// children.
    /// </summary>
    static Node FarSky() =>
        new Node("Far sky").With(
            Ui.Picture(Art("cinematic/planets#ringed"), 150).At(320, 150),
            Ui.Picture(Art("cinematic/planets#cratered"), 90).At(-330, 150),
            Ui.Picture(Art("cinematic/planets#islet"), 120).At(760, -30),
            Ui.Picture(Art("cinematic/planets#cratered"), 170).At(1560, 600),
            Ui.Picture(Art("cinematic/planets#islet"), 170).At(1480, 60)
        );

    // A bank that rises with the line, unevenly.
    static Node Clouds(int count, float spacing, float width, float y) =>
        new Node("Clouds").With(
            Enumerable
                .Range(-1, count)
                .Select(i =>
                    Ui.Picture(Art("cinematic/cloud"), width, width * 0.4f)
                        .At(
                            i * spacing - 10,
                            y + Math.Clamp(i - 1, 0, 3) * spacing * 0.17f + (i % 2 == 0 ? -26 : 14)
                        )
                )
        );

    /// <summary>
    /// Steam emits from the start, whereas the gold dust waits for JourneySet.ApproachLoop to
    /// switch it on.
    /// </summary>
    static ParticleEmitter Steam() =>
        new(
            new ParticleStyle(Art("shell/puff"))
            {
                Rate = 20,
                Direction = (80, 120),
                Speed = (50, 90),
                Lifetime = (0.7f, 1.1f),
                Size = (22, 36),
                EndScale = 2,
                Spin = (-60, 60),
                LeavesTrail = true,
            }
        )
        {
            IsEmitting = true,
        };

    static ParticleEmitter GoldDust() =>
        new(
            new ParticleStyle(Art("ui/star"))
            {
                Rate = 60,
                Speed = (10, 70),
                Lifetime = (1.6f, 2.4f),
                Size = (20, 48),
                Spin = (-140, 140),
                LeavesTrail = true,
            }
        );

    static ParticleEmitter Firework(Color color, int index, Vector2 moon)
    {
        var firework = new ParticleEmitter(Lights.Burst(40, speed: 560) with { Size = (30, 56) })
        {
            Color = color,
        };
        // Even indexes go left of the moon and odd ones right, each 90 lower than the last: index
        // 0 is at (-600, 260) from it, index 5 at (600, -190).
        firework.Node.Position = moon + new Vector2(index % 2 == 0 ? -600 : 600, 260 - index * 90);
        return firework;
    }
}
