/*
 * Leads the player through framing one picture in two steps. Open loads the picture, keeps the two
 * callbacks and begins the splash art step; the first confirm stores that framing and begins the
 * avatar step, and the second stores the face, hands over the configuration and hides the dialog.
 * Each framing is read from the position and scale of targetAvatar, which panning and the slider
 * change. Cancelling at either step hides the dialog and calls the other callback.
 */
namespace ZestyRoamer.Store;

/// <summary>The dialog in which a picture is framed twice: as a banner's art, and then for its face.</summary>
public sealed class AvatarFrameHandler : Component
{
    public const int AVATAR_FRAME_SIZE = 256;
    public const int AVATAR_MAX_SIZE = 512;

    const float FadeTime = 0.2f;

    public required Label titleText;
    public required UIPanImage panImage;
    public required Image targetAvatar;
    public required Button confirmButton;
    public required Button cancelButton;
    public Slider? scaler;
    public required float minScale;
    public required float maxScale;

    Action<AvatarConfiguration>? OnAvatarConfirmed;
    Action? OnAvatarCancelled;
    AvatarCreationState creationState;
    AvatarConfiguration? avatarConfiguration;

    public event Action<AvatarCreationState>? StepBegan;

    public void Open(Sprite picture, Action<AvatarConfiguration> confirmed, Action? cancelled)
    {
        Log.Info("Image Opening Avatar Frame");
        titleText.Text = "Set your banner splash art";
        Node.FadeInAndWake(FadeTime);
        targetAvatar.Sprite = picture;
        targetAvatar.At(0, 0).SetNativeSize();
        (OnAvatarConfirmed, OnAvatarCancelled) = (confirmed, cancelled);
        avatarConfiguration = new AvatarConfiguration(picture);
        Begin(AvatarCreationState.CreatingSplashArt);
    }

    public void Hide(bool hasConfirmed)
    {
        Node.FadeOutAndSleep(FadeTime);
        // Open does not touch the slider, so it is put back here for the next picture.
        scaler?.Value = maxScale;
        if (!hasConfirmed)
            OnAvatarCancelled?.Invoke();
    }

    public void ConfirmAvatar()
    {
        float scale = targetAvatar.Node.Scale.X;
        // Done has no case, so another click while the dialog fades out cannot confirm twice. The
        // picture is not moved between the steps, and the second starts from the first one's
        // framing.
        switch (creationState)
        {
            case AvatarCreationState.CreatingSplashArt:
                avatarConfiguration!.SetSplashArt(GeneratePivot(), scale);
                titleText.Text = "move the small square to the center of your character's face";
                Begin(AvatarCreationState.CreatingAvatar);
                break;
            case AvatarCreationState.CreatingAvatar:
                avatarConfiguration!.SetAvatar(GeneratePivot(), scale);
                Begin(AvatarCreationState.Done);
                OnAvatarConfirmed?.Invoke(avatarConfiguration);
                Hide(hasConfirmed: true);
                break;
        }
    }

    /// <summary>The point of the picture that lies in the middle of the frame, as a fraction of the picture.</summary>
    public Vector2 GeneratePivot()
    {
        var (picture, size) = (targetAvatar.Node, targetAvatar.Sprite!.Size);
        // The offset is divided by the scale to bring it back to the picture's own units. A
        // picture 400 wide, moved 50 right at scale 2, gives (200 - 25) / 400 = 0.4375, left of
        // its middle. A picture must have been set by Open.
        var pivot = (size / 2 - picture.Position / picture.Scale) / size;
        Log.Info(FormattableString.Invariant($"Original Pivot: ({pivot.X}, {pivot.Y})"));
        // Nudged a little outwards across, and inwards up and down.
        pivot.X += Math.Sign(pivot.X - 0.5f) * pivot.X * 0.03f;
        // This pulls towards the middle: 0.6 becomes 0.54 and 0.4 becomes 0.44. Across, 0.6
        // becomes 0.618. Exactly 0.5 stays put on both axes.
        pivot.Y -= Math.Sign(pivot.Y - 0.5f) * pivot.Y * 0.1f;
        // A sliver of a picture may not reach the middle of the frame at all.
        pivot = Vector2.Clamp(pivot, Vector2.Zero, Vector2.One);
        Log.Info(FormattableString.Invariant($"Adjusted Pivot: ({pivot.X}, {pivot.Y})"));
        return pivot;
    }

    public void UpdateAvatarScale(float scale)
    {
        targetAvatar.Scaled(scale);
        // One that has been dragged aside would otherwise shrink out of the frame.
        if (targetAvatar.Node.Position != Vector2.Zero)
            panImage.ClampToBoundary();
    }

    protected override void OnCreate()
    {
        confirmButton.Clicked += ConfirmAvatar;
        cancelButton.Clicked += () => Hide(hasConfirmed: false);
    }

    protected override void OnFirstFrame()
    {
        if (scaler == null)
        {
            Log.Error("Scaler is not assigned in the inspector.");
            return;
        }
        Log.Info("Scaler is assigned in the inspector.");
        (scaler.Min, scaler.Max, scaler.Value) = (minScale, maxScale, maxScale);
        scaler.Changed += UpdateAvatarScale;
        // The slider's value was set before the handler was attached, so the starting scale is
        // applied by hand.
        UpdateAvatarScale(scaler.Value);
    }

    void Begin(AvatarCreationState step)
    {
        creationState = step;
        panImage.SetMask(step);
        // Raised last, so listeners find the mask already set for the new step.
        StepBegan?.Invoke(step);
    }
}
