/*
 * Builds tweens that carry a node's property from its present value to a given one. The named
 * methods mostly hand a reader and a writer to TweenTo, whose float form goes through the vector
 * form. Constructing a Tween also registers it with the running app, so nothing more is needed to
 * start it. Starting values are read when the tween begins, after any delay or predecessor, so a
 * chained tween carries on from where the last one ended.
 */
namespace ZestyRoamer.Engine;

/// <summary>The tweens of a node's properties.</summary>
public static class Tweening
{
    /// <summary>
    /// The result of Then is an INode as well, so these methods can be called on it to chain
    /// another tween for the same node.
    /// </summary>
    extension(INode target)
    {
        public Tween MoveTo(Vector2 position, float seconds) =>
            target.TweenTo(position, seconds, node => node.Position, (node, value) => node.Position = value);

        public Tween MoveXTo(float x, float seconds) =>
            target.TweenTo(x, seconds, node => node.X, (node, value) => node.X = value);

        public Tween MoveYTo(float y, float seconds) =>
            target.TweenTo(y, seconds, node => node.Y, (node, value) => node.Y = value);

        public Tween ScaleTo(float scale, float seconds) => target.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            target.TweenTo(scale, seconds, node => node.Scale, (node, value) => node.Scale = value);

        public Tween ResizeTo(Vector2 size, float seconds) =>
            target.TweenTo(size, seconds, node => node.SizeDelta, (node, value) => node.SizeDelta = value);

        /// <summary>Travels the whole angle, however many turns that is.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            target.TweenTo(degrees, seconds, node => node.Rotation, (node, value) => node.Rotation = value);

        public Tween FlipTo(Vector2 degrees, float seconds) =>
            target.TweenTo(degrees, seconds, node => node.Flip, (node, value) => node.Flip = value);

        public Tween FadeTo(float alpha, float seconds) =>
            target.TweenTo(alpha, seconds, node => node.Alpha, (node, value) => node.Alpha = value);

        /// <summary>Changes the colour of the node's graphic.</summary>
        public Tween ColorTo(Color color, float seconds) =>
            new(
                target,
                seconds,
                () =>
                {
                    // Looked up only when the tween begins; the node must have a Graphic by then.
                    var graphic = target.Node.Get<Graphic>()!;
                    var from = graphic.Color;
                    return t => graphic.Color = Color.Lerp(from, color, t);
                }
            );

        // Both components carry the same number, so X alone is the whole result.
        public Tween TweenTo(float to, float seconds, Func<Node, float> read, Action<Node, float> write) =>
            target.TweenTo(
                new Vector2(to),
                seconds,
                node => new Vector2(read(node)),
                (node, value) => write(node, value.X)
            );

        public Tween TweenTo(
            Vector2 to,
            float seconds,
            Func<Node, Vector2> read,
            Action<Node, Vector2> write
        ) =>
            new(
                target,
                seconds,
                () =>
                {
                    // Runs once for each tween, so a repeat or a yoyo keeps the same start. From
                    // 10 to 20 on OutQuad, half the time gives 0.75 and so 17.5.
                    var from = read(target.Node);
                    return t => write(target.Node, Vector2.Lerp(from, to, t));
                }
            );

        /// <summary>Calls back with the eased progress, from 0 to 1.</summary>
        public Tween Animate(float seconds, Action<float> apply) => new(target, seconds, () => apply);

        /// <summary>Runs an action later, even if the node is hidden by then, but not if it is gone.</summary>
        public Tween After(float seconds, Action action) =>
            target.Animate(seconds, _ => { }).OnComplete(action);

        // Reaches shakes, pending After calls and chained tweens too, since they share the target.
        // Completion actions do not run, but OnKill does.
        public void KillTweens() => App.Current.Tweens.KillAll(target.Node);
    }
}
