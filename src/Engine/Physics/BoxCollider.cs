/*
 * A box that turns with its body: distance is measured in the body's own space, while the bounds
 * are widened to stay upright.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;

namespace ZestyRoamer.Engine;

public sealed class BoxCollider(float width, float height) : Collider
{
    readonly Vector2 half = new(width / 2, height / 2);

    public override Rect Bounds
    {
        get
        {
            var turn = Vector2.Abs(Angles.Direction(Body.Current.Rotation));
            // For half (2, 1) at 90 degrees, turn is (0, 1) and reach becomes (1, 2).
            var reach = half.X * turn + half.Y * new Vector2(turn.Y, turn.X);
            return new Rect(Centre - reach, Centre + reach);
        }
    }

    /// <summary>
    /// Negative excess on an axis counts as 0, so inside points give 0.
    /// </summary>
    public override float DistanceTo(Vector2 point) =>
        Vector2.Max(Vector2.Abs(Body.Current.ToLocal(point) - Offset) - half, Vector2.Zero).Length();

    private protected override Shape MakeShape() =>
        new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, Offset.ToSolver(), 0), density: 1);
}
