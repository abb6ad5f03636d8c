/*
 * Draws a sewing scene that loops by itself, from layered pictures put together in Build. OnFrame
 * turns the clock into a place in the seam, from 0 up to 1, and that into a pace. The pace adds to
 * stitches, and the needle, the wheel and Bobbin's nod are all taken from that one count, so they
 * slow and stop together.
 */
namespace ZestyRoamer.Store;

/// <summary>Bobbin the hedgehog at her sewing machine. She runs a seam, looks up, and runs the next.</summary>
sealed class Atelier : Component
{
    const float SecondsPerSeam = 4.5f;

    public required Node bobbin;
    public required Image eyes;
    public required Node needle;
    public required Node wheel;

    readonly Sprite eyesOpen = Art("tailor/bobbin#eyes");
    readonly Sprite eyesShut = Art("tailor/bobbin#eyes-shut");
    float stitches;

    public static Atelier Build()
    {
        var eyes = Layer("tailor/bobbin#eyes");
        var atelier = new Atelier
        {
            bobbin = Layer("tailor/bobbin#figure").With(eyes).Node,
            eyes = eyes,
            needle = Layer("tailor/atelier#needle").Node,
            wheel = Ui.Picture(Art("tailor/notions#wheel"), 44).At(99, -33).Node,
        };
        return atelier.With(
            Layer("tailor/atelier#room"),
            atelier.bobbin,
            atelier.needle,
            Layer("tailor/atelier#bench"),
            atelier.wheel
        );
    }

    protected override void OnEnable() => eyesShut.Prepare(eyes.Node.Size.X);

    protected override void OnFrame()
    {
        float seam = (float)(Time.Elapsed % SecondsPerSeam) / SecondsPerSeam;
        // Full speed for the first half of the seam, where the sine isn't negative. It then slows
        // to a stop at 7/12 and starts again at 11/12, so the needle rests for 1.5 of the 4.5
        // seconds.
        float pace = Math.Clamp(1 + 2 * MathF.Sin(seam * MathF.Tau), 0, 1);
        // Full pace is 4 stitches a second. Wrapping at 4 shows no jump: the needle has then done
        // 4 cycles, the wheel one turn of 360 degrees and the nod 2 cycles.
        stitches = (stitches + pace * 4 * Time.Delta) % 4;
        needle.Y = 3 * MathF.Sin(stitches * MathF.Tau);
        wheel.Rotation = -90 * stitches;
        bobbin.Y = 1.6f * MathF.Sin(stitches * MathF.PI);
        // Shut from 0.675 to 1.8 seconds, while she sews, then for a blink of about 0.135 seconds
        // during the rest.
        eyes.Sprite = seam is > 0.15f and < 0.4f or > 0.75f and < 0.78f ? eyesShut : eyesOpen;
    }

    static Image Layer(string art) => Ui.Picture(Art(art), 250, 270);
}
