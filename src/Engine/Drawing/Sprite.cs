namespace ZestyRoamer.Engine;

/// <summary>A picture that can be shown: a drawing from content/art, or a texture.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Vector2? pivot = null)
    {
        Texture = texture;
        Size = new Vector2(texture.Width, texture.Height);
        Pivot = pivot ?? Anchor.Centre;
    }

    internal Sprite(string name, VectorArt art)
    {
        Name = name;
        Art = art;
        Size = art.Size;
        Pivot = art.Pivot;
        Screen.Rasters.ReadAhead(art);
    }

    public string Name { get; } = "";

    /// <summary>A drawing's view box, or a texture's pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The authored point of interest as a fraction of the size, y up. A drawing names it in data-pivot="x y".</summary>
    public Vector2 Pivot { get; }
    public Texture? Texture { get; }

    /// <summary>The part of the frame that holds paint, as fractions of the size, y up; null when nothing does.</summary>
    public Rect? Painted
    {
        get
        {
            if (Art == null)
                return new Rect(Vector2.Zero, Vector2.One);
            var visible = Art.Visible;
            if (visible.IsEmpty)
                return null;
            return new Rect(
                new Vector2(visible.Left / Size.X, 1 - visible.Bottom / Size.Y),
                new Vector2(visible.Right / Size.X, 1 - visible.Top / Size.Y)
            );
        }
    }

    internal VectorArt? Art { get; }

    /// <summary>Has the picture made ready, in the background, for being shown that many units wide.</summary>
    public void Prepare(float width)
    {
        if (Art != null)
            Screen.Rasters.Prepare(Art, width / Size.X * Screen.PixelsPerUnit, urgent: true);
    }

    /// <summary>The picture as pixels, that many wide.</summary>
    public Texture ToTexture(int width)
    {
        int height = (int)MathF.Round(width * Size.Y / Size.X);
        return Texture?.Resized(width, height)
            ?? Texture.Paint(width, height, canvas => Art!.Draw(canvas, width / Size.X));
    }

    public override string ToString() => Name;
}
