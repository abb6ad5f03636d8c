namespace ZestyRoamer.Engine;

/// <summary>Keeps the one instance of a component type. A destroyed instance reads as missing.</summary>
public static class Singleton
{
    public static T? Find<T>()
        where T : Component => Slot<T>.Held.Value is { IsDestroyed: false } instance ? instance : null;

    /// <summary>For the managers that exist for the whole run, and for a screen's parts among themselves.</summary>
    public static T Require<T>()
        where T : Component =>
        Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>The newest copy is the instance.</summary>
    public static void TakeOver<T>(T copy)
        where T : Component => Slot<T>.Held.Value = copy;

    /// <summary>The first live copy is the instance; a later one is told false.</summary>
    public static bool TryClaim<T>(T copy)
        where T : Component
    {
        if (Find<T>() is { } first)
            return first == copy;
        TakeOver(copy);
        return true;
    }

    /// <summary>The first live copy is the instance; a later one destroys its own node and is told false.</summary>
    public static bool KeepFirst<T>(T copy)
        where T : Component
    {
        if (TryClaim(copy))
            return true;
        copy.Enabled = false;
        copy.Node.Destroy();
        return false;
    }

    /// <summary>Like <see cref="KeepFirst"/>, and the instance survives scene changes.</summary>
    public static bool KeepForever<T>(T copy)
        where T : Component
    {
        if (!KeepFirst(copy))
            return false;
        Scenes.KeepAcrossScenes(copy.Node);
        return true;
    }

    static class Slot<T>
    {
        public static readonly PerGame<T> Held = new();
    }
}
