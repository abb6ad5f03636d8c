/*
 * Only the centre follows the body's rotation, so bounds and distance need just the radius around
 * it, and a point inside gives 0.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace ZestyRoamer.Engine;

public sealed class CircleCollider(float radius) : Collider
{
    public float Radius => radius;
    public override Rect Bounds => new(Centre - new Vector2(radius), Centre + new Vector2(radius));

    public override float DistanceTo(Vector2 point) => Math.Max(0, Vector2.Distance(point, Centre) - radius);

    private protected override Shape MakeShape() =>
        new CircleShape(radius, density: 1) { Position = Offset.ToSolver() };
}
