namespace ZestyRoamer.Store;

// The banner's picture: picking it, its preview, and the sheet that is uploaded.
public sealed partial class BotCreateUI
{
    const int SheetSize = 800;
    const int CanvasSize = 400;

    /// <summary>The upload button's width at which the sheet holds exactly what was framed.</summary>
    public const int TrueToFrameWidth = 2 * CanvasSize;

    public required Button uploadSplashArtButton;

    /// <summary>What the upload button shows while there is no picture.</summary>
    public required Node uploadPrompt;
    public required Image botSplashArtImage;
    public required AvatarFrameHandler avatarFrameHandler;
    public required ImageUploader imageUploader;

    string base64String = "";
    AvatarConfiguration? avatarConfiguration;

    /// <summary>With null when the preview has been emptied.</summary>
    public event Action<AvatarConfiguration?>? PreviewChanged;

    /// <summary>
    /// A clear sheet with the picture at half that scale, its pivot in the middle, cut off at the edges of
    /// a canvas half the sheet's size. Pure white is left clear, so a drawing on white paper loses the paper.
    /// </summary>
    public static Texture CreateNestedTransparentImage(Texture texture, Vector2 pivot, float scale)
    {
        var size = Vector2.Round(new Vector2(texture.Width, texture.Height) * (scale / 2));
        var offset = Vector2.Round((Anchor.Centre - pivot) * size);
        var scaled = texture.Resized((int)size.X, (int)size.Y);
        int left = (int)offset.X + SheetSize / 2 - scaled.Width / 2;
        int bottom = (int)offset.Y + SheetSize / 2 - scaled.Height / 2;
        const int Margin = (SheetSize - CanvasSize) / 2;

        return Texture.FromPixels(
            SheetSize,
            SheetSize,
            (x, y) =>
                Covers(x, Margin, CanvasSize)
                && Covers(y, Margin, CanvasSize)
                && Covers(x, left, scaled.Width)
                && Covers(y, bottom, scaled.Height)
                && scaled.GetPixel(x - left, y - bottom) is var pixel
                && pixel != Color.White
                    ? pixel
                    : Color.Clear
        );

        static bool Covers(int at, int start, int length) => at >= start && at < start + length;
    }

    public void UploadAvatar() => imageUploader.PickImage(AvatarFrameHandler.AVATAR_MAX_SIZE, OnPicked);

    public void ExtractAvatarData(AvatarConfiguration configuration)
    {
        Log.Info("Avatar data extracted");
        avatarConfiguration = configuration;
        var (picture, pivot) = (configuration.avatarSprite, configuration.splashArtPivot);
        float scale =
            uploadSplashArtButton.Node.Size.X
            / AvatarFrameHandler.AVATAR_FRAME_SIZE
            * configuration.splashArtScale;
        botSplashArtImage.Sprite = picture;
        botSplashArtImage.Scaled(scale).Pivoted(pivot).At(0, 0).SetNativeSize();
        base64String = ImageUploader.ConvertToBase64(
            CreateNestedTransparentImage(picture.Texture!, pivot, scale),
            addPrefixForServer: true
        );
        PreviewChanged?.Invoke(configuration);
    }

    protected override void OnFixedStep() => uploadPrompt.Alpha = botSplashArtImage.Sprite == null ? 1 : 0;

    void OnUnreadable()
    {
        if (canvasGroup.Interactable)
            UIPopup.Instance.OpenPopup(
                "That file cannot be used as a picture.\nPlease choose a PNG or a JPEG."
            );
    }

    void OnPicked(Sprite? picture)
    {
        Log.Info("Image uploaded");
        if (picture == null)
            Log.Info("No image selected");
        // The game plays on behind the file dialog, so the player may have left by now.
        else if (canvasGroup.Interactable)
            avatarFrameHandler.Open(picture, ExtractAvatarData, cancelled: null);
    }
}
