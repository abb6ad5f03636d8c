/*
 * Simulates short-lived sprites and draws them. Play and, while IsEmitting is set, OnFrame add
 * particles through Emit, which rolls their values from the style's ranges. OnFrame then ages and
 * moves the list and drops the expired, while Draw only reads it.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace ZestyRoamer.Engine;

/// <summary>Throws sprites from anywhere in its rectangle, each tinted with the colour that the emitter had then.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Graphic
{
    readonly List<Particle> particles = [];
    /// <summary>
    /// The fraction of a particle carried between frames: at a rate of 20 and a delta of 0.016 it
    /// grows by 0.32, so the fourth frame emits one and keeps 0.28.
    /// </summary>
    float owed;

    public bool IsEmitting { get; set; }
    public int Count => particles.Count;

    /// <summary>
    /// Emit adds this and Draw subtracts it, so a trail's particles are held in the parent's space
    /// and stay put as the node moves.
    /// </summary>
    Vector2 Origin => style.LeavesTrail ? Node.Position : Vector2.Zero;

    /// <summary>Sends out one burst.</summary>
    public void Play()
    {
        for (int i = 0; i < style.Burst; i++)
            Emit();
    }

    protected override void OnCreate() => style.Sprite.Prepare(style.Size.Max * Node.CanvasMatrix.M11);

    protected override void OnDisable() => particles.Clear();

    protected internal override void OnFrame()
    {
        float delta = style.Unscaled ? Time.UnscaledDelta : Time.Delta;
        for (owed += IsEmitting ? style.Rate * delta : 0; owed >= 1; owed--)
            Emit();
        // The span changes the structs in place; adding to the list inside this loop would break
        // it.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += delta;
            // The exponential makes drag independent of the frame rate.
            particle.Velocity = (particle.Velocity + style.Gravity * delta) * MathF.Exp(-style.Drag * delta);
            particle.Position += particle.Velocity * delta;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    protected internal override void Draw(Painter painter, SKRect frame)
    {
        var canvas = painter.Canvas;
        foreach (var particle in particles)
        {
            float life = particle.Age / particle.Lifetime;
            // The ease reaches its end a sixth of the way through the life.
            float width = particle.Size * float.Lerp(1, style.EndScale, life) * Ease.OutBack.At(life * 6);
            if (width <= 0)
                continue;
            float height = width * style.Sprite.Size.Y / style.Sprite.Size.X;
            // Fades over the last third: at 0.8 of the life, 0.6 of the opacity is left.
            var tint = particle.Color.WithAlpha(particle.Color.A * Math.Min(1, 3 * (1 - life)));
            var at = particle.Position - Origin;
            canvas.Save();
            canvas.Translate(at.X, -at.Y);
            canvas.RotateDegrees(-particle.Spin * particle.Age);
            // The detail cancels the changing width, so one raster size, that of the largest
            // particle, serves throughout.
            painter.DrawSprite(
                style.Sprite,
                SKRect.Create(-width / 2, -height / 2, width, height),
                tint,
                style.Additive,
                detail: style.Size.Max / width
            );
            canvas.Restore();
        }
    }

    static float Pick((float Min, float Max) range) => Rng.Range(range.Min, range.Max);

    void Emit() =>
        particles.Add(
            new Particle
            {
                Position = Origin + Node.Rect.Min + Node.Size * new Vector2(Rng.Value, Rng.Value),
                Velocity = Angles.Direction(Pick(style.Direction)) * Pick(style.Speed),
                Lifetime = Pick(style.Lifetime),
                Size = Pick(style.Size),
                Spin = Pick(style.Spin),
                Color = Color,
            }
        );

    record struct Particle(
        Vector2 Position,
        Vector2 Velocity,
        float Age,
        float Lifetime,
        float Size,
        float Spin,
        Color Color
    );
}
