namespace ZestyRoamer.Engine;

/// <summary>The root of everything: the current scene, and over it the objects that last across scenes.</summary>
public sealed class SceneTree
{
    readonly OrderedDictionary<string, Func<Node>> builders = [];
    string? requested;

    internal SceneTree() => Lasting = Root.Add(new Node("Lasting").Stretched());

    public Node Root { get; } = Node.NewRoot();
    public Node Lasting { get; }
    public Node? Current { get; private set; }
    public string CurrentName => Current?.Name ?? "";

    /// <summary>The old scene is gone; the next is about to be built.</summary>
    public event Action? Unloaded;

    /// <summary>A scene's objects have been created; their first frame is still to come.</summary>
    public event Action? Loaded;

    /// <summary>The scene of that name could not be built. An empty one stands in for it, and has loaded.</summary>
    public event Action<string>? BuildFailed;

    public void Register(string name, Func<Node> build) => builders.Add(name, build);

    /// <summary>Replaces the current scene at the start of the next frame.</summary>
    public void Load(string name) =>
        requested = builders.ContainsKey(name)
            ? name
            : throw new ArgumentException($"There is no scene \"{name}\".");

    /// <summary>Scenes are numbered in the order of their registration.</summary>
    public string NameAt(int index) => builders.GetAt(index).Key;

    public void KeepAcrossScenes(Node node)
    {
        if (!node.IsWithin(Lasting))
            Lasting.Add(node);
    }

    /// <summary>Every matching component, hidden ones included.</summary>
    public List<T> FindAll<T>() => [.. Root.GetInChildren<T>()];

    public T? Find<T>() => Root.GetInChildren<T>().FirstOrDefault();

    /// <summary>Every node with that tag, hidden ones included.</summary>
    public List<Node> FindTagged(string tag) => Root.SelfAndDescendants().FindAll(node => node.Tag == tag);

    internal void LoadRequested()
    {
        if (requested is { } name)
            Build(name);
    }

    // Apart from the check, which runs every frame: what the closures below capture is made on the way in.
    void Build(string name)
    {
        requested = null;
        Current?.DestroyNow();
        Unloaded?.Invoke();
        Node? built = null;
        App.Guard(builders[name], build => built = build());
        // What lasts across scenes, such as a message box, still works over the stand-in.
        Current = (built ?? new Node()).Named(name).Stretched();
        Root.Add(Current).SiblingIndex = 0;
        foreach (var listener in Delegate.EnumerateInvocationList(Loaded))
            App.Guard(listener, static notify => notify());
        if (built == null)
            foreach (var listener in Delegate.EnumerateInvocationList(BuildFailed))
                App.Guard(listener, notify => notify(name));
        Screen.Prepare(Current);
        Log.Info((built == null ? "Could not build the scene " : "Opened the scene ") + name);
    }
}
