namespace ZestyRoamer.Gacha;

/// <summary>The rays and sparks that the cinematic and the reward view share.</summary>
static class Lights
{
    /// <summary>A light of content/art/reveal/light.svg that need not be sharp.</summary>
    public static Image Soft(string name, float size) =>
        new Image(Art("reveal/light#" + name)) { Detail = 0.5f }.Sized(size);

    public static Image Rays(float size, Color? color = null)
    {
        var rays = Soft("rays", size).Having(new Spin(9));
        rays.Color = color ?? Color.White;
        return rays;
    }

    public static ParticleStyle Burst(int count, float speed) =>
        new(Art("ui/icons#sparkle"))
        {
            Burst = count,
            Speed = (speed * 0.35f, speed),
            Drag = 2.4f,
            Gravity = new Vector2(0, -50),
            Size = (12, 30),
            Lifetime = (0.8f, 1.5f),
            Spin = (-160, 160),
        };

    /// <summary>Sparks that rise slowly, without end.</summary>
    public static ParticleEmitter Motes() =>
        new(
            new ParticleStyle(Art("ui/icons#sparkle"))
            {
                Rate = 9,
                Lifetime = (1.4f, 2.4f),
                Speed = (10, 34),
                Direction = (75, 105),
                Size = (7, 20),
            }
        )
        {
            IsEmitting = true,
        };
}
