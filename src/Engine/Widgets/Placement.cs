namespace ZestyRoamer.Engine;

/// <summary>The words that layouts are written in. Each hands back what it was given.</summary>
public static class Placement
{
    extension<T>(T item)
        where T : INode
    {
        public T Named(string name) => item.Set(node => node.Name = name);

        public T Tagged(string tag) => item.Set(node => node.Tag = tag);

        public T Sized(float width, float height) =>
            item.Set(new Vector2(width, height), static (node, value) => node.SizeDelta = value);

        public T Sized(float side) => item.Sized(side, side);

        public T At(float x, float y) =>
            item.Set(new Vector2(x, y), static (node, value) => node.Position = value);

        public T Pivoted(Vector2 pivot) => item.Set(pivot, static (node, value) => node.Pivot = value);

        public T Scaled(float scale) =>
            item.Set(new Vector2(scale), static (node, value) => node.Scale = value);

        public T Rotated(float degrees) => item.Set(degrees, static (node, value) => node.Rotation = value);

        public T Faded(float alpha) => item.Set(alpha, static (node, value) => node.Alpha = value);

        public T Hidden() => item.Set(node => node.Active = false);

        /// <summary>Stops the pointer from reaching what lies behind.</summary>
        public T Solid() => item.Set(node => node.IsSolid = true);

        public T Clipped(float radius = 0) =>
            item.Set(node => (node.Clips, node.ClipRadius) = (true, radius));

        /// <summary>Sets it against a corner or an edge of its parent, a margin inside.</summary>
        public T Anchored(Vector2 anchor, float margin = 0) =>
            item.Anchored(anchor, anchor.X == 0.5f ? 0 : margin, anchor.Y == 0.5f ? 0 : margin);

        /// <summary>The distances run inwards from an edge, and right or up from a middle.</summary>
        public T Anchored(Vector2 anchor, float x, float y) =>
            item.Set(node =>
            {
                node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
                node.Position = new Vector2(anchor.X == 1 ? -x : x, anchor.Y == 1 ? -y : y);
            });

        /// <summary>Fills its parent, less a margin.</summary>
        public T Stretched(float margin = 0) => item.Stretched(margin, margin, margin, margin);

        public T Stretched(float left, float top, float right, float bottom) =>
            item.Set(node =>
            {
                (node.AnchorMin, node.AnchorMax, node.Pivot) = (Vector2.Zero, Vector2.One, Anchor.Centre);
                node.SizeDelta = -new Vector2(left + right, top + bottom);
                node.Position = new Vector2(left - right, bottom - top) / 2;
            });

        /// <summary>After anchoring: spans the parent's width, less a margin at each side.</summary>
        public T FullWidth(float margin = 0) =>
            item.Set(node =>
            {
                (node.AnchorMin, node.AnchorMax) = (
                    node.AnchorMin with
                    {
                        X = 0,
                    },
                    node.AnchorMax with
                    {
                        X = 1,
                    }
                );
                (node.Pivot, node.SizeDelta, node.X) = (
                    node.Pivot with
                    {
                        X = 0.5f,
                    },
                    node.SizeDelta with
                    {
                        X = -2 * margin,
                    },
                    0
                );
            });

        /// <summary>Adds children, back to front; a null one is left out.</summary>
        public T With(params IEnumerable<INode?> children)
        {
            foreach (var child in children)
                if (child != null)
                    item.Node.Add(child);
            return item;
        }

        /// <summary>Attaches a further component to the same node.</summary>
        public T Having(Component component) => item.Set(node => node.Attach(component));

        T Set(Action<Node> change)
        {
            change(item.Node);
            return item;
        }

        // For the words that are also used every frame, where a closure would be garbage.
        T Set<TValue>(TValue value, Action<Node, TValue> change)
        {
            change(item.Node, value);
            return item;
        }
    }
}
