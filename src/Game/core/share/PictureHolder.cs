/*
 * Shows a photo with its frame and buttons, and hands its texture to whoever shares it; picture,
 * frame and buttons change together in Fill.
 */
namespace TapirFramework.Social;

/// <summary>The frame in which a photo is previewed.</summary>
public sealed class PictureHolder : Component
{
    public required Image image;
    /// <summary>
    /// Optional: without a label the caption is dropped.
    /// </summary>
    public Label? tmpRecordContent;
    public required Sprite borderSprite;
    public required Image border;
    public required Button cancelButton;
    public required Button shareButton;

    public void InitPictureHolder(Sprite screenshotSprite, string? recordContent)
    {
        Fill(screenshotSprite, borderSprite);
        tmpRecordContent?.Text = recordContent ?? "";
    }

    public void Clear() => Fill(null, null);

    public Texture? GetTexture2D() => image.Sprite?.Texture;

    void Fill(Sprite? picture, Sprite? frame)
    {
        (image.Sprite, border.Sprite) = (picture, frame);
        // An empty holder can be neither shared nor cancelled.
        cancelButton.Interactable = shareButton.Interactable = picture != null;
    }
}
