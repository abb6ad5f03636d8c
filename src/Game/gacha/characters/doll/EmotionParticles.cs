/*
 * Makes one particle emitter for each burst that CharacterHandler plays with an emotion. Each
 * method starts from the common Halo style, changes only what sets its burst apart, and hands the
 * result to Emitter, which sizes and places the source.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The bursts that go with the emotions. They fly clear of the face before they slow down.</summary>
static class EmotionParticles
{
    public static ParticleEmitter Happy() =>
        Emitter(Halo("note") with { Burst = 8, Size = (22, 32), Spin = (-25, 25) });

    public static ParticleEmitter Love() =>
        Emitter(Halo("heart") with { Burst = 11, Size = (20, 38), Gravity = new Vector2(0, 70) });

    /// <summary>
    /// Tears are slower than the other bursts and are pulled down by 330 where the common style
    /// drifts up by 30, so they rise and then fall.
    /// </summary>
    public static ParticleEmitter Sad() =>
        Emitter(
            Halo("tear") with
            {
                Burst = 14,
                Size = (13, 21),
                Speed = (260, 400),
                Direction = (0, 180),
                Drag = 2.4f,
                Gravity = new Vector2(0, -330),
                Lifetime = (1, 1.5f),
            }
        );

    public static ParticleEmitter Angry() =>
        Emitter(Halo("vein") with { Burst = 6, Size = (26, 36), Direction = (10, 170), EndScale = 1.3f });

    public static ParticleEmitter Surprised() =>
        Emitter(Halo("alarm") with { Burst = 7, Size = (24, 36), Direction = (5, 175) });

    public static ParticleEmitter StomachFull() =>
        Emitter(Halo("fume") with { Burst = 9, Size = (24, 38), Spin = (-140, 140), EndScale = 1.2f });

    /// <summary>
    /// Directions are in degrees with 90 upwards: -25 to 205 is a fan of 230 degrees that leaves
    /// out the 130 around straight down. Settings a burst does not name keep these values.
    /// </summary>
    static ParticleStyle Halo(string picture) =>
        new(Art("doll/particles#" + picture))
        {
            Speed = (540, 760),
            Direction = (-25, 205),
            Drag = 5,
            Gravity = new Vector2(0, 30),
            Lifetime = (1.3f, 2),
            Spin = (-12, 12),
            EndScale = 0.85f,
        };

    // The holder is at the chin; this brings the source up between the eyes.
    static ParticleEmitter Emitter(ParticleStyle style) => new ParticleEmitter(style).Sized(40, 10).At(0, 30);
}
