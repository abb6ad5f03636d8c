using SkiaSharp;

namespace ZestyRoamer.Engine;

/// <summary>
/// The frontmost large, opaque card, such as a dialog's. What lies behind it is drawn only around it,
/// since without a graphics card every covered pixel is paid for.
/// </summary>
readonly record struct Occluder(Node Node, SKRect Pixels)
{
    const float SmallestArea = 50_000;

    // Room for a shadow or an outline around a graphic's frame.
    const float Margin = 5;

    public static Occluder? Find(Node node, Node? notBehind, Matrix3x2 canvasToPixels)
    {
        bool passed = false;
        return Search(node);

        Occluder? Search(Node candidate)
        {
            if (
                !candidate.Active
                || candidate.Alpha < 1
                || candidate.Clips
                || candidate.Rotation + candidate.Jitter.Rotation != 0
            )
                return null;
            for (int i = candidate.Children.Count - 1; i >= 0 && !passed; i--)
                if (Search(candidate.Children[i]) is { } found)
                    return found;
            passed |= candidate == notBehind;
            if (
                passed
                || candidate.Get<Box>() is not { IsOpaque: true } box
                || candidate.Size.X * candidate.Size.Y < SmallestArea
            )
                return null;
            // Far enough in to clear the rounded corners.
            var inset = new Vector2(Math.Min(box.Radius, candidate.Size.Y / 2) * 0.3f + 2);
            var (rect, toPixels) = (candidate.Rect, candidate.CanvasMatrix * canvasToPixels);
            var (a, b) = (
                Vector2.Transform(rect.Min + inset, toPixels),
                Vector2.Transform(rect.Max - inset, toPixels)
            );
            return new Occluder(candidate, SKRectI.Round(new SKRect(a.X, a.Y, b.X, b.Y).Standardized));
        }
    }

    /// <summary>Draws a graphic that lies behind the card: not at all, in the four strips around it, or whole.</summary>
    public void DrawBehind(Graphic graphic, Painter painter, SKRect frame)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        var bounds = matrix.MapRect(SKRect.Inflate(frame, Margin, Margin));
        if (graphic.StaysInFrame && Pixels.Contains(bounds))
            return;
        if (SKRect.Intersect(bounds, Pixels) is var hidden && hidden.Width * hidden.Height < 2 * SmallestArea)
        {
            graphic.Draw(painter, frame);
            return;
        }

        const float far = 1 << 15;
        ReadOnlySpan<SKRect> strips =
        [
            new(0, 0, far, Pixels.Top),
            new(0, Pixels.Bottom, far, far),
            new(0, Pixels.Top, Pixels.Left, Pixels.Bottom),
            new(Pixels.Right, Pixels.Top, far, Pixels.Bottom),
        ];
        foreach (var strip in strips)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(strip);
            canvas.SetMatrix(matrix);
            graphic.Draw(painter, frame);
            canvas.Restore();
        }
    }
}
