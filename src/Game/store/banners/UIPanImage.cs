namespace ZestyRoamer.Store;

/// <summary>Lets the player drag a picture about behind a frame. The picture and the frames are centred siblings.</summary>
public sealed class UIPanImage : Component
{
    public required Node imageRectTransform;
    public required Node avatarBounds;
    public required Node splashArtBounds;

    Node? boundaryRectTransform;
    Vector2 lastMousePosition;
    bool isDragging;

    public void SetMask(AvatarCreationState state)
    {
        splashArtBounds.Active = state == AvatarCreationState.CreatingSplashArt;
        avatarBounds.Active = state == AvatarCreationState.CreatingAvatar;
        if (state != AvatarCreationState.Done)
            boundaryRectTransform = avatarBounds.Active ? avatarBounds : splashArtBounds;
    }

    public bool IsPointerOverUIElement() => Input.Router.NodeAt(Input.Pointer) == imageRectTransform;

    /// <summary>Keeps the frame covered. A picture too small for that rests against its top or right edge.</summary>
    public void ClampToBoundary()
    {
        var (picture, frame) = (imageRectTransform, boundaryRectTransform ?? splashArtBounds);
        var slack = (picture.Size * picture.Scale - frame.Size) / 2;
        picture.Position = Vector2.Max(
            frame.Position - slack,
            Vector2.Min(frame.Position + slack, picture.Position)
        );
    }

    protected override void OnDisable() => isDragging = false;

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.Pointer))
            isDragging = IsPointerOverUIElement();
        else if (Input.WentUp(Key.Pointer))
            isDragging = false;
        else if (isDragging)
        {
            imageRectTransform.Position += Input.Pointer - lastMousePosition;
            ClampToBoundary();
        }
        lastMousePosition = Input.Pointer;
    }
}
