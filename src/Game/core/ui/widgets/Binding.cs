namespace ZestyRoamer;

/// <summary>
/// Keeps a widget at a value that a rule exposes. It asks after every frame's rules, while its node is shown, and
/// writes only a change, so a resting screen costs a call and a comparison.
/// </summary>
public sealed class Binding<T>(Func<T> read, Action<T> show) : Component
{
    bool hasShown;
    T shown = default!;

    protected override void OnLateFrame()
    {
        var value = read();
        if (hasShown && EqualityComparer<T>.Default.Equals(value, shown))
            return;
        (hasShown, shown) = (true, value);
        show(value);
    }
}
