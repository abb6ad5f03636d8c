namespace ZestyRoamer.Store;

public enum AvatarCreationState
{
    CreatingSplashArt,
    CreatingAvatar,
    Done,
}

/// <summary>How a picture was framed. The pivots are fractions of the picture, y up.</summary>
public sealed class AvatarConfiguration(Sprite picture)
{
    public readonly Sprite avatarSprite = picture;

    /// <summary>The face.</summary>
    public Vector2 avatarPivot;
    public float avatarScale;

    /// <summary>What lies in the middle of the banner's art.</summary>
    public Vector2 splashArtPivot;
    public float splashArtScale;

    public void SetSplashArt(Vector2 pivot, float scale) => (splashArtPivot, splashArtScale) = (pivot, scale);

    public void SetAvatar(Vector2 pivot, float scale) => (avatarPivot, avatarScale) = (pivot, scale);
}
