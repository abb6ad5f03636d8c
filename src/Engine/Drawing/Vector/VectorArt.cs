/*
 * Open hands out one shared VectorArt per folder and reference, and its constructor reads the file
 * just for size and pivot. The first use of Visible, Draw or Rasterise composes and parses the SVG
 * into a picture, through a Lazy that lets one thread do it while others wait. Parse also renders
 * a small probe to find where paint lies, and Rasterise uses that to make pixels for this part
 * alone. RasterCache calls it from worker threads.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace ZestyRoamer.Engine;

/// <summary>One SVG drawing, shared by all games of the process. Opening reads only its frame; the costly parse waits.</summary>
sealed class VectorArt
{
    const int ProbeSize = 192;

    static readonly ConcurrentDictionary<string, VectorArt> opened = new();

    readonly Lazy<(SKPicture Picture, SKRect Visible)> parsed;

    VectorArt(string file, string? layer)
    {
        var root = SvgComposer.Read(file);
        // Both sides must be above zero, because the pivot and the probe's scale divide by them.
        if (
            SvgComposer.Numbers((string?)root.Attribute("viewBox") ?? "")
            is not [var left, var top, > 0 and var width, > 0 and var height]
        )
            throw new ContentException(file, "viewBox", "it needs four numbers");
        Size = new Vector2(width, height);

        var shown = layer == null ? root : SvgComposer.FindById(root, layer, file);
        string pivot = (string?)(shown.Attribute("data-pivot") ?? root.Attribute("data-pivot")) ?? "";
        // A layer's own pivot goes before the file's. It is given in view box units and stored as
        // a share of the frame with y turned upwards: in "0 0 200 100" the pivot "50 25" becomes
        // (0.25, 0.75).
        Pivot = SvgComposer.Numbers(pivot) is [var x, var y]
            ? new Vector2((x - left) / width, 1 - (y - top) / height)
            : Anchor.Centre;
        parsed = new(() => Parse(file, layer));
    }

    public Vector2 Size { get; }
    public Vector2 Pivot { get; }

    /// <summary>The part of the frame that holds paint, from its top left corner. Asking parses the drawing.</summary>
    public SKRect Visible => parsed.Value.Visible;

    public static VectorArt Open(string folder, string reference) =>
        opened.GetOrAdd(
            Path.Combine(folder, reference),
            _ =>
            {
                // "doll#arm" opens doll.svg with the layer arm; without a # the layer is null and
                // the whole file is shown.
                string[] parts = reference.Split('#');
                return new VectorArt(
                    Path.GetFullPath(parts[0] + ".svg", folder),
                    parts.ElementAtOrDefault(1)
                );
            }
        );

    /// <summary>
    /// The scale stays on the canvas afterwards, so a caller that draws more must save and restore
    /// it.
    /// </summary>
    public void Draw(SKCanvas canvas, float scale)
    {
        canvas.Scale(scale);
        canvas.DrawPicture(parsed.Value.Picture);
    }

    /// <summary>Pixels for the visible part alone: most of a doll's layer is empty, and empty pixels cost as much to draw.</summary>
    public Raster Rasterise(float scale)
    {
        // Rounds outwards to whole pixels so that no edge is cut. At scale 2 a visible span of
        // 10.3 to 20.2 covers pixels 20 to 41, and Area reports it as 10 to 20.5.
        var area = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(Visible), outwards: true);
        using var surface = NewSurface(area.Width, area.Height);
        // Comes before Draw applies its scale, so the shift counts in pixels.
        surface.Canvas.Translate(-area.Left, -area.Top);
        Draw(surface.Canvas, scale);
        return new Raster(surface.Snapshot(), SKMatrix.CreateScale(1 / scale, 1 / scale).MapRect(area));
    }

    /// <summary>
    /// A drawing without paint asks for 0 by 0, which Skia cannot make, so each side is at least
    /// one pixel.
    /// </summary>
    static SKSurface NewSurface(int width, int height)
    {
        var surface = SKSurface.Create(
            new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        surface.Canvas.Clear();
        return surface;
    }

    (SKPicture, SKRect) Parse(string file, string? layer)
    {
        using var svg = SKSvg.CreateFromSvg(
            SvgComposer.Compose(file, layer).ToString(SaveOptions.DisableFormatting)
        );
        // Recorded anew, so that the parser and its document can go.
        using var recorder = new SKPictureRecorder();
        recorder
            .BeginRecording(SKRect.Create(Size.X, Size.Y))
            .DrawPicture(svg.Picture ?? throw new ContentException(file, "", "it cannot be drawn"));
        var picture = recorder.EndRecording();
        return (picture, FindVisible(picture));
    }

    /// <summary>
    /// The frame is squeezed into a square probe whatever its shape. For a drawing 384 wide,
    /// painted columns 10 to 19 give 10 to 20, widened to 8 to 22, then doubled to 16 to 44 units.
    /// </summary>
    SKRect FindVisible(SKPicture picture)
    {
        using var surface = NewSurface(ProbeSize, ProbeSize);
        surface.Canvas.Scale(ProbeSize / Size.X, ProbeSize / Size.Y);
        surface.Canvas.DrawPicture(picture);
        using var pixmap = surface.PeekPixels();
        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());

        // Starts inside out, so the first painted row sets every edge, and without paint the width
        // stays negative.
        var painted = new SKRect(ProbeSize, ProbeSize, 0, 0);
        for (int y = 0; y < ProbeSize; y++)
        {
            var row = pixels.Slice(y * ProbeSize, ProbeSize);
            if (row.IndexOfAnyExcept(0u) is var first and >= 0)
                painted = new SKRect(
                    Math.Min(painted.Left, first),
                    Math.Min(painted.Top, y),
                    Math.Max(painted.Right, row.LastIndexOfAnyExcept(0u) + 1),
                    y + 1
                );
        }
        if (painted.Width <= 0)
            return SKRect.Empty;
        // The margin makes up for thin or faint edges that the coarse probe loses; the
        // intersection keeps it within the frame.
        painted.Inflate(2, 2);
        painted.Intersect(SKRect.Create(ProbeSize, ProbeSize));
        return SKMatrix.CreateScale(Size.X / ProbeSize, Size.Y / ProbeSize).MapRect(painted);
    }
}

/// <param name="Area">Where the pixels lie in the drawing's frame.</param>
sealed record Raster(SKImage Image, SKRect Area)
{
    /// <summary>
    /// Worked out once on construction. A copy made using "with" keeps the number, so an image
    /// swapped in that way must have the same size.
    /// </summary>
    public long Bytes { get; } = 4L * Image.Width * Image.Height;
    public long LastUsed { get; set; }
}
