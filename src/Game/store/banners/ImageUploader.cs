namespace ZestyRoamer.Store;

/// <summary>Fetches one of the player's own pictures, and turns pictures into text for the wire.</summary>
public sealed class ImageUploader : Component
{
    /// <summary>The PNG as Base64. Whoever sends it puts the prefix in front.</summary>
    public static string ConvertToBase64(Texture? texture, bool addPrefixForServer) =>
        addPrefixForServer && texture != null
            ? Convert.ToBase64String(Utils.RetrieveReadableTexture(texture).EncodePng())
            : "";

    /// <summary>A file was chosen that is not a picture that can be read; the pick then gives none.</summary>
    public event Action? Unreadable;

    /// <param name="picked">Given the picture, fitted to a square of that size, or null when there is none.</param>
    public void PickImage(int maxSize, Action<Sprite?> picked) => Run(Pick(maxSize, picked));

    IEnumerable<Wait> Pick(int maxSize, Action<Sprite?> picked)
    {
        Log.Info("image upload started");
        Sprite? sprite = null;
        bool done = false;
        bool unreadable = false;
        var permission = Device.Picker.Pick(path =>
        {
            sprite = Load(path, maxSize);
            (unreadable, done) = (path != null && sprite == null, true);
        });
        if (permission == Permission.Denied)
        {
            Log.Info("image Permission denied");
            picked(null);
            yield break;
        }
        yield return Wait.Until(() => done);
        Log.Info(sprite == null ? "image Uploaded sprite is null" : "image Uploaded sprite is not null");
        if (unreadable)
            Unreadable?.Invoke();
        picked(sprite);
    }

    static Sprite? Load(string? path, int maxSize)
    {
        Log.Info("Image path: " + path);
        if (path == null)
        {
            Log.Info("User cancelled image picking");
            return null;
        }
        var texture = Texture.Load(path, maxSize);
        Log.Info("create texture");
        if (texture == null)
        {
            Log.Error("Couldn't load image from " + path);
            return null;
        }
        texture = Utils.ResizeTexture(texture, maxSize, maxSize, preserveAspect: true);
        Log.Info("resize texture");
        Log.Info($"Image size: {texture.Width}x{texture.Height}");
        Log.Info("Image created");
        return new Sprite(texture);
    }
}
