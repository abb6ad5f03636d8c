namespace ZestyRoamer;

// Sprites and textures.
public static partial class Utils
{
    /// <summary>Put into an image's pivot, it brings the art's point of interest to the image's position.</summary>
    public static Vector2 GetSpritePivot(Sprite? sprite) => sprite?.Pivot ?? Anchor.Centre;

    public static Texture ResizeTexture(Texture source, int newWidth, int newHeight, bool preserveAspect)
    {
        float aspect = (float)source.Width / source.Height;
        if (preserveAspect && aspect > (float)newWidth / newHeight)
            newHeight = (int)MathF.Round(newWidth / aspect);
        else if (preserveAspect)
            newWidth = (int)MathF.Round(aspect * newHeight);
        return source.Resized(newWidth, newHeight);
    }

    public static Texture RetrieveReadableTexture(Texture texture) =>
        texture.Resized(texture.Width, texture.Height);

    /// <summary>The middle of the visible pixels, as a fraction of the texture.</summary>
    public static Vector2 GetTexture2DPivot(Texture? texture)
    {
        if (texture == null)
        {
            Log.Error("Texture is null.");
            return Vector2.Zero;
        }
        var size = new Vector2(texture.Width, texture.Height);
        var (smallest, largest) = (size, Vector2.Zero);
        for (int y = 0; y < texture.Height; y++)
        for (int x = 0; x < texture.Width; x++)
            if (texture.GetPixel(x, y).A != 0)
                (smallest, largest) = (Vector2.Min(smallest, new(x, y)), Vector2.Max(largest, new(x, y)));
        return (smallest + largest) / 2 / size;
    }
}
