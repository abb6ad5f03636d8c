namespace ZestyRoamer.Gacha;

/// <summary>Makes a layer seem far off by letting it go along with the camera: at 1 it never passes at all.</summary>
public sealed class Parallax(CameraRig camera, float farness) : Component
{
    protected override void OnLateFrame() => Node.Position = camera.Focus * farness;
}
