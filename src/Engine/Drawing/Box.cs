using SkiaSharp;

namespace ZestyRoamer.Engine;

/// <summary>A rounded rectangle, with an optional gradient, outline and drop shadow.</summary>
public sealed class Box : Graphic
{
    /// <summary>A radius that makes any box a pill or a disc.</summary>
    public const float Round = 1000;

    SKShader? gradient;
    (Color, Color, SKRect) gradientFor;

    public Box(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    public float Radius { get; set; }

    /// <summary>When set, the fill runs from <see cref="Graphic.Color"/> at the top to this.</summary>
    public Color? Bottom { get; set; }
    public Color Outline { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; } = 1;
    public Color Shadow { get; set; } = Color.Clear;
    public float ShadowDrop { get; set; } = 3;

    /// <summary>How much of the width is drawn, from the left; for bars.</summary>
    public float FillAmount { get; set; } = 1;

    internal bool IsOpaque => Enabled && FillAmount == 1 && Color.A == 1 && Bottom is null or { A: 1 };
    internal override bool StaysInFrame => true;

    protected override void OnDestroy() => gradient?.Dispose();

    protected internal override void Draw(Painter painter, SKRect frame)
    {
        frame.Right = frame.Left + frame.Width * FillAmount;
        if (frame.Width <= 0 || frame.Height <= 0)
            return;
        float radius = Math.Min(Radius, Math.Min(frame.Width, frame.Height) / 2);

        if (Shadow.A > 0)
        {
            // Only the rim that shows: the rest would darken a box that is fading, and costs a fill.
            float top = Math.Max(frame.Top + ShadowDrop, frame.Bottom - 2 * radius);
            painter.DrawRounded(
                new SKRect(frame.Left, top, frame.Right, frame.Bottom + ShadowDrop),
                radius,
                painter.Fill(Shadow)
            );
        }
        if (Bottom is { } bottom)
            painter.DrawRounded(frame, radius, painter.Fill(Color.White, Gradient(bottom, frame)));
        else if (Color.A > 0)
            painter.DrawRounded(frame, radius, painter.Fill(Color));
        if (Outline.A > 0)
        {
            frame.Inflate(-OutlineWidth / 2, -OutlineWidth / 2);
            painter.DrawRounded(
                frame,
                Math.Max(0, radius - OutlineWidth / 2),
                painter.Stroke(Outline, OutlineWidth)
            );
        }
    }

    SKShader Gradient(Color bottom, SKRect frame)
    {
        if (gradient != null && gradientFor == (Color, bottom, frame))
            return gradient;
        gradient?.Dispose();
        gradientFor = (Color, bottom, frame);
        return gradient = SKShader.CreateLinearGradient(
            new SKPoint(0, frame.Top),
            new SKPoint(0, frame.Bottom),
            [Color.ToSkia(), bottom.ToSkia()],
            SKShaderTileMode.Clamp
        );
    }
}
