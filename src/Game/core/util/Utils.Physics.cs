namespace ZestyRoamer;

// Pushing and picking bodies.
public static partial class Utils
{
    /// <summary>Pushes the body away from a point, less and less up to the radius.</summary>
    public static void AddExplosionForce(
        this RigidBody body,
        float explosionForce,
        Vector2 explosionPosition,
        float explosionRadius,
        float upwardsModifier = 0,
        ForceMode mode = ForceMode.Force
    )
    {
        var away = body.Position - explosionPosition;
        float distance = away.Length();
        away.Y += upwardsModifier;
        if (distance == 0 || away.Length() <= 0.00001f)
            return;
        float strength = (1 - Math.Min(explosionRadius, distance) / explosionRadius) * explosionForce;
        body.AddForce(Vector2.Normalize(away) * strength, mode);
    }

    /// <summary>The collider under the pointer, if any.</summary>
    public static Collider? RaycastCamera2D(Camera? camera = null) =>
        RaycastAllCamera2D(Screen.ToPixels(Input.Pointer), camera).FirstOrDefault();

    /// <param name="screenPosition">In the window's pixels.</param>
    public static List<Collider> RaycastAllCamera2D(Vector2 screenPosition, Camera? camera = null)
    {
        camera ??= mainCam;
        var point = camera.CanvasToWorld(Screen.FromPixels(screenPosition));
        return camera.World.Get<PhysicsWorld>()?.OverlapPoint(point) ?? [];
    }
}
