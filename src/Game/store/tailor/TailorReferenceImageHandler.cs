/*
 * Lets the player attach one picture, with one button that either picks or removes it. A path from
 * the device's picker goes to Show, which loads, resizes and displays the picture and turns the
 * button to removing; Clear undoes that. The displayed sprite doubles as the state: while it
 * equals emptySprite, the hint is shown.
 */
namespace ZestyRoamer.Store;

/// <summary>Picks, shows and removes the picture that goes with an order.</summary>
public sealed class TailorReferenceImageHandler : Component
{
    const int PictureSize = 512;

    public required Image imageDisplay;
    public required Sprite emptySprite;
    public required Button uploadButton;
    public required Label buttonText;

    /// <summary>The hint that stands in for a picture.</summary>
    public required Label imageText;

    public void PickImage(int maxSize)
    {
        var permission = Device.Picker.Pick(path => Show(path, maxSize));
        Log.Info("Permission result: " + permission);
    }

    public void SetButtonToUpload() => SetButton("Upload", () => PickImage(PictureSize));

    public void SetButtonToClear() => SetButton("Remove", Clear);

    /// <summary>Takes the picture away, and offers to pick one.</summary>
    public void Clear()
    {
        imageDisplay.Sprite = emptySprite;
        SetButtonToUpload();
    }

    protected override void OnFirstFrame() => SetButtonToUpload();

    protected override void OnFrame() => imageText.Node.Active = imageDisplay.Sprite == emptySprite;

    void SetButton(string caption, Action onClick)
    {
        buttonText.Text = caption;
        // Both jobs share this button, so the last listener has to go before the next is added;
        // otherwise one click would remove a picture and open the picker too.
        uploadButton.RemoveClickListeners();
        uploadButton.Clicked += onClick;
    }

    void Show(string? path, int maxSize)
    {
        Log.Info("Image path: " + path);
        // With no path, or with the component gone by the time the picker answers, the display and
        // the button stay as they were.
        if (path == null || IsDestroyed)
            return;
        if (Texture.Load(path, maxSize) is not { } picture)
        {
            Log.Info("Couldn't load texture from " + path);
            UIPopup.Instance.OpenPopup("That file cannot be used as a picture.");
            return;
        }
        imageDisplay.Sprite = new Sprite(
            Utils.ResizeTexture(picture, maxSize, maxSize, preserveAspect: true)
        );
        SetButtonToClear();
    }
}
