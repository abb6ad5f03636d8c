namespace ZestyRoamer.Engine;

public interface IListSource
{
    int GetNumberOfCells();

    float GetCellViewSize(int index);

    /// <summary>Takes a cell from <see cref="ListView.Recycle"/> and fills it for that index.</summary>
    Component GetCellView(ListView list, int index);
}

/// <summary>A vertical list that holds cells only for the rows in view, and reuses them as it scrolls.</summary>
public sealed class ListView() : ScrollView(new Node("Rows"))
{
    readonly List<float> edges = [];
    readonly Dictionary<int, Component> shown = [];
    readonly Stack<Component> spare = [];

    public IListSource? Source { get; set; }
    public float Gap { get; set; }
    public float Padding { get; set; }

    /// <summary>Asks the source for everything again and goes back to the top.</summary>
    public void Reload()
    {
        foreach (int index in shown.Keys)
            Retire(index);
        edges.Clear();
        edges.Add(Padding);
        for (int i = 0; i < Source?.GetNumberOfCells(); i++)
            edges.Add(edges[^1] + Source.GetCellViewSize(i) + Gap);
        Body.Size = new Vector2(Node.Size.X, edges[^1] - Gap + Padding);
        JumpTo(0);
        FillView();
    }

    public T Recycle<T>(Func<T> template)
        where T : Component => spare.TryPop(out var cell) ? (T)cell : template();

    protected internal override void OnLateFrame() => FillView();

    void FillView()
    {
        foreach (int index in shown.Keys)
            if (!IsInView(index))
                Retire(index);
        for (int index = 0; index < edges.Count - 1; index++)
        {
            if (!IsInView(index) || shown.ContainsKey(index))
                continue;
            var cell = shown[index] = Source!.GetCellView(this, index);
            cell.Node.AnchorMin = cell.Node.AnchorMax = Anchor.Top;
            Body.Add(cell.At(0, -(edges[index] + edges[index + 1] - Gap) / 2)).Node.Active = true;
        }
    }

    bool IsInView(int index) => edges[index + 1] > Offset && edges[index] < Offset + Node.Size.Y;

    void Retire(int index)
    {
        shown.Remove(index, out var cell);
        cell!.Node.Active = false;
        spare.Push(cell);
    }
}
