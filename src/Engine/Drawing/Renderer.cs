using SkiaSharp;

namespace ZestyRoamer.Engine;

/// <summary>Draws the scene tree, back to front, onto the window's canvas or into a picture.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>The canvas is never smaller than this; a window of another shape extends it.</summary>
    public static readonly Vector2 DesignSize = new(800, 450);

    const float Invisible = 0.002f;

    // What lies behind a dim moves at a quarter of the frame rate, which nobody sees through the dim.
    const int DullFrames = 4;

    readonly Node root;
    readonly Painter painter;
    Node? hiddenUntil;
    Occluder? occluder;
    Node? drawnUntil;
    bool isPastEnd;
    SKSurface? behindDim;
    int behindDimAge;

    internal Renderer(Node root, bool live)
    {
        this.root = root;
        Rasters = new RasterCache(live);
        painter = new Painter(Rasters);
        Resize(1280, 720);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float PixelsPerUnit { get; private set; }
    public float Aspect => (float)Width / Height;

    /// <summary>When the window gives one, pictures are kept there alone and not in main memory as well.</summary>
    public GRContext? Gpu { get; set; }

    internal RasterCache Rasters { get; }

    /// <summary>What the drawings kept as pixels take, in bytes; the cache keeps it near its budget.</summary>
    public long PictureBytes => Rasters.Bytes;

    /// <summary>
    /// Makes a picture on a drawing worker, so that the frame goes on, and hands it over in a later frame. A picture
    /// that is not drawn live, as in a test or a photograph, is made at once.
    /// </summary>
    public void MakeInBackground<T>(Func<T> make, Action<T> done) => Rasters.Make(make, done);

    Matrix3x2 CanvasToPixels =>
        Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Width / 2f, Height / 2f);

    public void Resize(int width, int height)
    {
        (Width, Height) = (width, height);
        PixelsPerUnit = Math.Min(width / DesignSize.X, height / DesignSize.Y);
        root.Size = new Vector2(width, height) / PixelsPerUnit;
    }

    public Vector2 ToPixels(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToPixels);

    public Vector2 FromPixels(Vector2 pixel) =>
        new Vector2(pixel.X - Width / 2f, Height / 2f - pixel.Y) / PixelsPerUnit;

    public void Draw(SKCanvas canvas) => DrawScreen(canvas, still: false);

    /// <summary>The screen as it stands; null while the window has no area.</summary>
    public Texture? Capture() =>
        Width > 0 && Height > 0
            ? Texture.Paint(Width, Height, canvas => DrawScreen(canvas, still: true))
            : null;

    /// <summary>A picture of one node and all below it, showing <paramref name="area"/> of its own space.</summary>
    public Texture Capture(Node node, Rect area, int width, int height) =>
        Texture.Paint(
            width,
            height,
            canvas =>
            {
                (painter.Canvas, painter.IsStill) = (canvas, true);
                var toPixels =
                    Matrix3x2.CreateTranslation(-area.Min.X, -area.Max.Y)
                    * Matrix3x2.CreateScale(width / area.Size.X, -height / area.Size.Y);
                DrawNode(node, toPixels, 1);
            }
        );

    /// <summary>Has the pictures of a node and all below it, hidden ones included, made ready in the background.</summary>
    public void Prepare(Node node)
    {
        foreach (var image in node.GetInChildren<Image>())
            if (image.Sprite?.Art is { } art && image.Node.CanvasMatrix is var matrix)
                Rasters.Prepare(
                    art,
                    image.FrameSize.X
                        / art.Size.X
                        * new Vector2(matrix.M11, matrix.M12).Length()
                        * PixelsPerUnit,
                    image.Node.IsShown
                );
    }

    public void Dispose()
    {
        behindDim?.Dispose();
        Rasters.Dispose();
        painter.Dispose();
    }

    // The last drawn of the nodes whose graphic is of that kind.
    static Node? FindTopmost(Node node, Func<Graphic, bool> kind)
    {
        if (!node.Active || node.Alpha < 1)
            return null;
        for (int i = node.Children.Count - 1; i >= 0; i--)
            if (FindTopmost(node.Children[i], kind) is { } found)
                return found;
        return node.Get<Graphic>() is { Enabled: true } graphic && kind(graphic) ? node : null;
    }

    static bool Covers(Graphic graphic) => graphic.CoversScreen;

    static bool CoversOrDulls(Graphic graphic) => graphic.CoversScreen || graphic.DullsBehind;

    void DrawScreen(SKCanvas canvas, bool still)
    {
        (painter.Canvas, painter.IsStill) = (canvas, still);
        hiddenUntil = FindTopmost(root, still || Gpu == null ? Covers : CoversOrDulls);
        bool isDimmed = hiddenUntil?.Get<Graphic>() is { CoversScreen: false };
        if (isDimmed && BehindDim(hiddenUntil!) is { } behind)
        {
            canvas.ResetMatrix();
            canvas.DrawSurface(behind, 0, 0);
            painter.Canvas = canvas;
        }
        else
        {
            // Without a picture to keep it in, what lies behind a dim is drawn as any other screen.
            if (isDimmed)
                hiddenUntil = FindTopmost(root, Covers);
            else if (!still)
            {
                behindDim?.Dispose();
                behindDim = null;
            }
            if (hiddenUntil == null)
                canvas.Clear(SKColors.Black);
        }
        occluder = Occluder.Find(root, hiddenUntil, CanvasToPixels);
        DrawNode(root, CanvasToPixels, 1);
        (hiddenUntil, occluder) = (null, null);
        Rasters.Trim();
    }

    // Everything that the dim lies over, drawn afresh every few frames into a picture of the window.
    SKSurface? BehindDim(Node dim)
    {
        if (behindDim is { } kept && kept.Canvas.DeviceClipBounds.Size == new SKSizeI(Width, Height))
        {
            if (++behindDimAge < DullFrames)
                return kept;
        }
        else
        {
            behindDim?.Dispose();
            behindDim = SKSurface.Create(Gpu, false, new SKImageInfo(Width, Height));
            if (behindDim == null)
                return null;
        }
        behindDimAge = 0;
        var canvas = behindDim.Canvas;
        canvas.Clear(SKColors.Black);
        (painter.Canvas, hiddenUntil, drawnUntil) = (canvas, FindTopmost(root, Covers), dim);
        DrawNode(root, CanvasToPixels, 1);
        (hiddenUntil, drawnUntil, isPastEnd) = (dim, null, false);
        canvas.Flush();
        return behindDim;
    }

    void DrawNode(Node node, in Matrix3x2 toPixels, float alpha)
    {
        if (hiddenUntil == node)
            hiddenUntil = null;
        if (occluder?.Node == node)
            occluder = null;
        isPastEnd |= drawnUntil == node;
        var rect = node.Rect;
        var frame = new SKRect(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);
        for (int i = 0; hiddenUntil == null && !isPastEnd && i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Graphic { Enabled: true } graphic)
                continue;
            painter.Enter(toPixels, alpha);
            App.Guard(
                (self: this, graphic, frame),
                static job => job.self.DrawGraphic(job.graphic, job.frame)
            );
        }

        if (node.Clips)
            BeginClip(toPixels, frame, node.ClipRadius);
        for (int i = 0; i < node.Children.Count; i++)
            if (
                node.Children[i] is { Active: true } child
                && alpha * child.Alpha > Invisible
                && child.LocalMatrix is var local
                && local.GetDeterminant() != 0
            )
                DrawNode(child, local * toPixels, alpha * child.Alpha);
        if (node.Clips)
            painter.Canvas.Restore();
    }

    void DrawGraphic(Graphic graphic, SKRect frame)
    {
        if (occluder is { } card)
            card.DrawBehind(graphic, painter, frame);
        else
            graphic.Draw(painter, frame);
    }

    void BeginClip(in Matrix3x2 toPixels, SKRect frame, float radius)
    {
        painter.Canvas.Save();
        painter.Enter(toPixels, 1);
        if (radius > 0)
            painter.ClipRounded(frame, radius);
        else
            painter.Canvas.ClipRect(frame);
    }
}
