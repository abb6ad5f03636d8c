namespace ZestyRoamer.Gacha;

/// <summary>Works the camera beside it like an operator: it cuts to a view, or eases after a subject.</summary>
public sealed class CameraRig(Camera camera) : Component
{
    public const float RestingSize = 5;

    /// <summary>Sets are built in canvas units, so that the resting camera shows them at their own size.</summary>
    public const float WorldPerUnit = 2 * RestingSize / 450;

    const float Quickness = 3.6f;

    Node? subject;
    Vector2 lead;
    float size = RestingSize;

    /// <summary>The middle of the view, in the units of the sets.</summary>
    public Vector2 Focus => camera.Position / WorldPerUnit;

    public void Cut(Vector2 focus = default, float viewSize = RestingSize)
    {
        MoveTo(focus, viewSize);
        (camera.Position, camera.OrthographicSize) = (focus * WorldPerUnit, viewSize);
    }

    public void MoveTo(Vector2 focus, float viewSize) => Follow(null, focus, viewSize);

    /// <param name="offset">From the subject to the middle of the view; a fast subject needs leading.</param>
    public void Follow(Node? target, Vector2 offset, float viewSize) =>
        (subject, lead, size) = (target, offset, viewSize);

    protected override void OnFrame()
    {
        float share = 1 - MathF.Exp(-Quickness * Time.Delta);
        var focus = (subject?.Position ?? Vector2.Zero) + lead;
        camera.Position = Vector2.Lerp(camera.Position, focus * WorldPerUnit, share);
        camera.OrthographicSize = float.Lerp(camera.OrthographicSize, size, share);
    }
}
