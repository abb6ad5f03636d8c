namespace ZestyRoamer.Engine;

/// <summary>Reuses nodes that come and go often. An idle one stays where it was, hidden.</summary>
public sealed class Pool<T>(Func<T> create)
    where T : INode
{
    readonly Stack<T> idle = [];

    public T Spawn(Node parent)
    {
        var item = idle.TryPop(out var reused) && !reused.Node.IsDestroyed ? reused : create();
        parent.Add(item).Node.Active = true;
        return item;
    }

    /// <summary>Spawns something that returns by itself after that much game time.</summary>
    public T Spawn(Node parent, float lifetime)
    {
        var item = Spawn(parent);
        item.After(lifetime, () => Despawn(item));
        return item;
    }

    public void Despawn(T item)
    {
        if (!item.Node.Active)
            return;
        item.KillTweens();
        item.Node.Active = false;
        idle.Push(item);
    }
}
