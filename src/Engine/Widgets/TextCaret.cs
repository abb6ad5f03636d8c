using SkiaSharp;

namespace ZestyRoamer.Engine;

/// <summary>Draws a field's caret and selection over its label, and slides the label to keep the caret in view.</summary>
sealed class TextCaret(TextField owner) : Graphic
{
    const float Width = 1.2f;

    /// <summary>The place in the label's text nearest to a canvas point.</summary>
    public static int IndexAt(Label label, Vector2 point)
    {
        var rect = label.Node.Rect;
        var local = label.Node.FromCanvas(point);
        var line =
            label.Layout.Lines.Find(each => rect.Max.Y - local.Y < each.Bottom) ?? label.Layout.Lines[^1];
        float x = local.X - rect.Min.X;
        if (line.Clusters.Count == 0 || x >= line.Clusters.Max(each => each.Right))
            return Math.Min(line.End, label.Text.Length);
        var hit = line.Clusters.MinBy(each => Math.Max(each.X - x, x - each.Right));
        bool nearLeft = x < hit.X + hit.Width / 2;
        return nearLeft != hit.Cluster.RightToLeft ? hit.Symbol.Index : hit.End;
    }

    protected internal override void Arrange()
    {
        var (line, x) = Locate(owner.HasFocus ? owner.Buffer.Caret : 0);
        var view = Node.Parent!.Size;
        float left = Math.Clamp(-Node.X, x + Width - view.X, x);
        Node.X = owner.Label.Wraps
            ? 0
            : -Math.Clamp(left, 0, Math.Max(0, Math.Max(x, line.Width) + Width - view.X));
        if (owner.Label.Wraps)
            Node.Y = Math.Max(
                0,
                Math.Min(Math.Max(Node.Y, line.Bottom - view.Y), Math.Min(line.Top, Node.Size.Y - view.Y))
            );
    }

    protected internal override void Draw(Painter painter, SKRect frame)
    {
        if (!owner.HasFocus)
            return;
        var (buffer, color) = (owner.Buffer, owner.Label.Color);
        foreach (var row in owner.Label.Layout.Lines)
        foreach (var placed in row.Clusters)
            if (placed.Symbol.Index >= buffer.Start && placed.Symbol.Index < buffer.End)
                painter.Canvas.DrawRect(
                    frame.Left + placed.X,
                    frame.Top + row.Top,
                    placed.Width,
                    row.Height,
                    painter.Fill(color.WithAlpha(0.25f))
                );

        var (line, x) = Locate(buffer.Caret);
        if ((Time.UnscaledElapsed - owner.LastEdit) % 1 < 0.6)
            painter.Canvas.DrawRect(
                frame.Left + x,
                frame.Top + line.Top,
                Width,
                line.Height,
                painter.Fill(color)
            );
    }

    // Every frame, so without a closure.
    (TextLine Line, float X) Locate(int index)
    {
        var lines = owner.Label.Layout.Lines;
        int row = 0;
        while (index >= lines[row].End)
            row++;
        var clusters = lines[row].Clusters;
        int before = clusters.Count - 1;
        while (before >= 0 && clusters[before].Symbol.Index >= index)
            before--;
        float x =
            before >= 0 ? clusters[before].Trailing
            : clusters.Count > 0 ? clusters[0].Leading
            : 0;
        return (lines[row], x);
    }
}
