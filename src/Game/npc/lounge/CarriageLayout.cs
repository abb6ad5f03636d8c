/*
 * Builds the backdrop as one layer. The moon and the drifting lights are listed before the tiled
 * bays, so that they lie behind the wall; ceiling, carpet and two swinging lamps follow.
 */
namespace ZestyRoamer.Lounge;

/// <summary>The carriage itself, with the night going by outside its windows.</summary>
static class CarriageLayout
{
    // Enough bays, ceiling and floor for any shape of window.
    const int Bays = 9;
    const float Beyond = 800;

    static readonly Vector2 Bay = new(276, 450);
    static readonly Color Ceiling = Color.Hex("#2a1a52");
    static readonly Color Carpet = Color.Hex("#451c48");

    public static Node Build()
    {
        // Nine bays make 2484 units. The odd count centres one bay on 0, so the lamps at ±138 hang
        // at its two borders.
        float length = Bays * Bay.X;
        // Half a bay's height and half a slab's come to 225 + 400 = 625; taking off 2 makes them
        // overlap, so no gap shows at the seam.
        float edge = (Bay.Y + Beyond) / 2 - 2;
        return Ui.Layer(
            "Carriage",
            Ui.Picture(Art("shell/moon"), 72).At(-40, 116),
            PassingLights(),
            new TiledImage(Art("npc/bay"), Bay).Sized(length, Bay.Y),
            new Box(Ceiling).Sized(length, Beyond).At(0, edge),
            new Box(Carpet).Sized(length, Beyond).At(0, -edge),
            Lamp(-Bay.X / 2),
            Lamp(Bay.X / 2)
        );
    }

    /// <summary>
    /// Lights start at the right, at x 580, and even the slowest and shortest-lived covers 180 × 6
    /// = 1080 units before it goes.
    /// </summary>
    static ParticleEmitter PassingLights() =>
        new ParticleEmitter(
            new ParticleStyle(Art("ui/icons#sparkle"))
            {
                Rate = 2.5f,
                Direction = (176, 184),
                Speed = (180, 320),
                Lifetime = (6, 7),
                Size = (8, 18),
            }
        )
        {
            Color = Theme.GoldLight,
            IsEmitting = true,
        }.At(580, 110);

    static Node Lamp(float x)
    {
        // The pivot at the top makes the lamp swing from its hook. It starts at -4 because the
        // tween runs from there to 4 and back, evenly about the vertical.
        var lamp = Ui.Picture(Art("npc/lamp"), 44, 60).Pivoted(Anchor.Top).At(x, 182).Rotated(-4);
        lamp.RotateTo(4, 1.7f).Eased(Ease.InOutSine).Yoyo();
        return lamp.Node.With(Ui.Glow(90, Theme.Gold.WithAlpha(0.4f)).At(0, -18).Having(new GlowImage()));
    }
}
