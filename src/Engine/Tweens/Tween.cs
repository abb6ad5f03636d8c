namespace ZestyRoamer.Engine;

/// <summary>One change over time. It reads its starting value when it begins, and dies with its node.</summary>
public sealed class Tween
{
    public const int Forever = int.MaxValue;

    readonly Func<Action<float>> begin;
    readonly float duration;
    readonly Tween? predecessor;
    Action<float>? apply;
    Action? onComplete;
    Ease ease;
    double clock;
    int loops = 1;
    bool yoyo;
    bool unscaled;
    bool completed;

    /// <param name="begin">Called when the tween begins; gives what to do with each eased progress.</param>
    public Tween(INode target, float duration, Func<Action<float>> begin)
    {
        Target = target.Node;
        this.duration = duration;
        this.begin = begin;
        predecessor = (target as Sequel)?.Predecessor;
        unscaled = predecessor?.unscaled ?? false;
        App.Current.Tweens.Add(this);
    }

    public bool IsAlive { get; private set; } = true;

    internal Node Target { get; }
    internal Action? OnKill { get; set; }

    public Tween Eased(Ease curve) => Set(ease = curve);

    public Tween Delayed(float seconds) => Set(clock = -seconds);

    /// <summary>Runs on real time, as do the tweens chained after it.</summary>
    public Tween Unscaled() => Set(unscaled = true);

    /// <summary>Plays that many times, each from the start.</summary>
    public Tween Repeat(int times = Forever) => Set(loops = times);

    /// <summary>Plays that many legs, every second one backwards.</summary>
    public Tween Yoyo(int legs = Forever) => Set((loops, yoyo) = (legs, true));

    public Tween OnComplete(Action action) => Set(onComplete += action);

    /// <summary>A tween started on the result begins when this one has completed.</summary>
    public INode Then() => new Sequel(Target, this);

    /// <summary>Stops where it is. Nothing chained after it runs.</summary>
    public void Kill()
    {
        if (IsAlive)
            OnKill?.Invoke();
        IsAlive = false;
    }

    internal void Step()
    {
        if (Target.IsDestroyed || predecessor is { IsAlive: false, completed: false })
            Kill();
        if (!IsAlive || predecessor is { IsAlive: true })
            return;

        clock += unscaled ? Time.UnscaledDelta : Time.Delta;
        if (clock < 0)
            return;
        apply ??= begin();
        double played = duration > 0 ? clock / duration : loops;
        completed = played >= loops - 1e-5;
        int leg = completed ? loops - 1 : (int)played;
        float progress = completed ? 1 : (float)(played - leg);
        apply(ease.At(yoyo && leg % 2 == 1 ? 1 - progress : progress));
        if (!completed)
            return;
        IsAlive = false;
        onComplete?.Invoke();
    }

    Tween Set<T>(T _) => this;

    sealed record Sequel(Node Node, Tween Predecessor) : INode;
}
