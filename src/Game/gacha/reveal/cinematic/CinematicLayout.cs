/*
 * Assembles the cinematic's node tree: a camera with its rig, three sets in the camera's world,
 * and a curtain on the same screen. Build passes one list to HeadOn and Arrival, which add the
 * graphics that take the rarity's colour, and then copies it into the Cinematic, which tints them
 * in Play. The sets are only built and wired here; their own components move them afterwards.
 */
namespace ZestyRoamer.Gacha;

public static class CinematicLayout
{
    public static Cinematic Build()
    {
        var camera = new Camera(CameraRig.RestingSize);
        var rig = camera.Node.Attach(new CameraRig(camera));
        List<Graphic> glowingLight = [];
        // HeadOn and Arrival fill the list as they run, so both must come before it is copied into
        // the Cinematic; a graphic added later would miss the tint.
        var (journey, headOn, arrival) = (
            JourneyLayout.Build(rig),
            HeadOn(glowingLight),
            Arrival(glowingLight)
        );
        // One scale of 10 / 450 on the shared parent turns canvas units into world units, so 450
        // units fill the resting camera's height of 10.
        camera.World.With(new Node("Sets").Scaled(CameraRig.WorldPerUnit).With(journey, headOn, arrival));
        // The sets' pictures are made ready ahead of time, for which the camera must already have its zoom.
        camera.Node.Arrange();

        var cinematic = new Cinematic
        {
            camera = rig,
            journey = journey,
            headOn = headOn,
            arrival = arrival,
            glowingLight = [.. glowingLight],
            uiBlocker = Ui.Curtain(Theme.Pearl),
        };
        return Ui.Screen("Cinematic", camera, cinematic.uiBlocker).Attach(cinematic);
    }

    static HeadOnSet HeadOn(List<Graphic> tinted)
    {
        var (rays, beam) = (Lights.Rays(1000), Lights.Rays(130));
        // A burst of 0 particles lends only its style; the Rate of 60 turns it into a steady
        // stream.
        var stream = new ParticleEmitter(
            Lights.Burst(0, speed: 900) with
            {
                Rate = 60,
                Drag = 0,
                EndScale = 1.8f,
            }
        )
        {
            IsEmitting = true,
        };
        tinted.AddRange(rays, beam, stream);

        // The lamp is a child of the engine, so the two scales that HeadOnSet.Charge animates
        // multiply. Its beam is tinted, while the glow in front stays white.
        var lamp = new Node("Lamp").With(beam, Ui.Glow(70, Color.White));
        var engine = new Node("Engine").With(
            Mascot.Build(96, MascotState.Cheering).At(0, 101),
            Ui.Picture(Art("cinematic/engine-front"), 220, 260),
            lamp
        );
        var set = new HeadOnSet
        {
            engine = engine,
            lamp = lamp,
            rays = rays.Node,
        };
        return set.With(
            rays,
            Cloud(420).At(-330, -170),
            Cloud(420).At(340, -185),
            stream,
            Ui.Picture(Art("cinematic/rails-ahead"), 400, 320).Pivoted(Anchor.Top),
            engine
        );
    }

    static ArrivalSet Arrival(List<Graphic> tinted)
    {
        var (rays, motes) = (Lights.Rays(760), Lights.Motes().Sized(420, 260));
        var (seam, leak) = (Ui.Picture(Art("cinematic/trunk#seam"), 220, 180), Ui.Glow(130, Color.White));
        var set = new ArrivalSet
        {
            luggage = new Node("Luggage"),
            plainCase = Ui.Picture(Art("cinematic/trunk#plain"), 220, 180).Node,
            goldenCase = Ui.Picture(Art("cinematic/trunk#golden"), 220, 180).Node,
            burst = new ParticleEmitter(Lights.Burst(50, speed: 760)),
            celebration = Celebration(),
        };
        tinted.AddRange(rays, motes, seam, leak, set.burst);
        leak.Additive = true;
        // ArrivalSet.Rattle shakes and scales the luggage node alone, so whatever must rattle
        // along belongs inside it. Both cases lie in the same place, and Land shows one of them.
        set.luggage.With(
            set.plainCase,
            set.goldenCase,
            seam,
            leak.At(0, 12).Having(new GlowImage { fadeDuration = 0.5f })
        );
        return set.With(
            rays,
            set.celebration,
            Cloud(260).At(-300, -150).Faded(0.5f),
            Cloud(300).At(310, -130).Faded(0.5f),
            set.burst,
            Cloud(480).At(0, -102),
            set.luggage.At(0, 0),
            Mascot.Build(120, MascotState.Cheering).At(-166, -124),
            motes
        );
    }

    static Node Celebration()
    {
        // Directions around 270 degrees point down, so the stars fall from an emitter that lies
        // across the resting view's top edge, at y = 225.
        var rain = new ParticleStyle(Art("ui/star"))
        {
            Rate = 16,
            Direction = (255, 285),
            Speed = (130, 220),
            Lifetime = (2.4f, 3.2f),
            Size = (14, 34),
            Spin = (-150, 150),
        };
        return new Node("Celebration").With(
            Ui.Picture(Art("shell/moon"), 200).At(280, 80),
            new Image(Art("reveal/light#dial")) { Color = Theme.GoldLight }
                .Sized(400)
                .At(0, 8),
            new ParticleEmitter(rain) { IsEmitting = true }
                .Sized(900, 60)
                .At(0, 250)
        );
    }

    static Image Cloud(float width) => Ui.Picture(Art("cinematic/cloud"), width, width * 0.4f);
}
