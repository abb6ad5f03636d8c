namespace ZestyRoamer.Engine;

/// <summary>An object of the scene tree. This half is its place in the tree and its life; its geometry is next door.</summary>
public sealed partial class Node(string name = "") : INode
{
    static readonly PerGame<int> lastId = new();

    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool isRoot;

    /// <summary>Unique within a game; a later node has a greater one.</summary>
    public int Id { get; } = ++lastId.Value;
    public string Name { get; set; } = name;
    public string? Tag { get; set; }
    public Node? Parent { get; private set; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>This node's own switch. Its components are created when it is first shown.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshShown();
        }
    } = true;

    /// <summary>Active, under active parents, in the running tree.</summary>
    public bool IsShown { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The place among its siblings; the last one is drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            Parent?.children.Remove(this);
            Parent?.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    Node INode.Node => this;

    internal static Node NewRoot() => new("Root") { isRoot = true, IsShown = true };

    /// <summary>Makes something the last child, taking it from any earlier parent, and hands it back.</summary>
    public T Add<T>(T child)
        where T : INode
    {
        var node = child.Node;
        node.Parent?.children.Remove(node);
        node.Parent = this;
        children.Add(node);
        node.RefreshShown();
        return child;
    }

    /// <summary>Puts a component on this very node and hands it back.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        component.PlaceOn(this);
        components.Add(component);
        component.Create();
        component.RefreshRunning();
        return component;
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The matching components of this node and all below it, hidden ones included.</summary>
    public IEnumerable<T> GetInChildren<T>() =>
        SelfAndDescendants().SelectMany(node => node.components.OfType<T>());

    public List<Node> SelfAndDescendants()
    {
        var found = new List<Node>();
        Collect(this);
        return found;

        void Collect(Node node)
        {
            found.Add(node);
            foreach (var child in node.children)
                Collect(child);
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Takes effect at the end of the frame, before it is drawn.</summary>
    public void Destroy() => App.Current.Components.AtEndOfFrame(DestroyNow);

    public void DestroyChildren() => children.ForEach(child => child.Destroy());

    public override string ToString() => Parent is { isRoot: false } ? $"{Parent}/{Name}" : Name;

    internal void Detach(Component component) => components.Remove(component);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Active = false;
        var nodes = SelfAndDescendants();
        var doomed = GetInChildren<Component>().ToList();
        // All are told before any reads as missing, so they can still take leave of each other.
        doomed.ForEach(component => component.NotifyDestroy());
        doomed.ForEach(component => component.MarkDestroyed());
        nodes.ForEach(node => node.IsDestroyed = true);
        Parent?.children.Remove(this);
        Parent = null;
    }

    void RefreshShown()
    {
        bool shown = Active && (isRoot || Parent is { IsShown: true });
        if (shown == IsShown)
            return;
        var affected = new List<Component>();
        Propagate(shown, affected);
        affected.ForEach(component => component.Create());
        affected.ForEach(component => component.RefreshRunning());
    }

    void Propagate(bool shown, List<Component> affected)
    {
        IsShown = shown;
        affected.AddRange(components);
        foreach (var child in children)
            if (child.Active)
                child.Propagate(shown, affected);
    }
}
