namespace ZestyRoamer.Engine;

/// <summary>A behaviour or a look on a node. One that was attached to none gets a node of its own when first asked.</summary>
public abstract class Component : INode
{
    Node? node;
    bool created;

    public Node Node => node ?? new Node(GetType().Name).Attach(this).Node;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, on a shown node: it gets its frames.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Asynchronous work asks this after an await, before it touches its scene.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool HadFirstFrame { get; private set; }
    internal bool IsListed { get; set; }

    /// <summary>Runs a routine up to its first wait, and on from there until it ends or this component is hidden.</summary>
    public Routine Run(IEnumerable<Wait> steps) => App.Current.Routines.Start(this, steps);

    public void StopRoutines() => App.Current.Routines.StopAll(this);

    /// <summary>Takes this component, and not its node, away at the end of the frame.</summary>
    public void Remove() =>
        App.Current.Components.AtEndOfFrame(() =>
        {
            Enabled = false;
            NotifyDestroy();
            MarkDestroyed();
            Node.Detach(this);
        });

    /// <summary>Once, when the node is first shown.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnFirstFrame() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    /// <summary>Sizes this node or places its children, after those have arranged themselves.</summary>
    protected internal virtual void Arrange() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised or restored. Hidden components hear this too, and of the quit.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void PlaceOn(Node owner) =>
        node =
            node == null
                ? owner
                : throw new InvalidOperationException($"{GetType().Name} already sits on {node}.");

    internal void Create()
    {
        if (created || !Node.IsShown)
            return;
        created = true;
        App.Guard(this, static self => self.OnCreate());
    }

    internal void RefreshRunning()
    {
        bool running = created && Enabled && Node.IsShown;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
        {
            App.Current.Components.Enlist(this);
            App.Guard(this, static self => self.OnEnable());
        }
        else
        {
            StopRoutines();
            App.Guard(this, static self => self.OnDisable());
        }
    }

    internal void NotifyFirstFrame()
    {
        HadFirstFrame = true;
        Notify(static self => self.OnFirstFrame());
    }

    internal void NotifyPause(bool paused) => Notify(self => self.OnPause(paused));

    internal void NotifyQuit() => Notify(static self => self.OnQuit());

    internal void NotifyDestroy() => Notify(static self => self.OnDestroy());

    internal void MarkDestroyed() => IsDestroyed = true;

    void Notify(Action<Component> callback)
    {
        if (created && !IsDestroyed)
            App.Guard(this, callback);
    }
}
