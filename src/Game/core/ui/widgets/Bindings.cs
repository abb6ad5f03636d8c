namespace ZestyRoamer;

/// <summary>How a layout ties its widgets to the state of the rules that it dresses.</summary>
public static class Bindings
{
    /// <summary>
    /// Shows what <paramref name="read"/> answers through <paramref name="show"/> while this node is shown. Put it on
    /// the rule's node, not on a widget that it may hide.
    /// </summary>
    public static T Bind<T, TValue>(this T host, Func<TValue> read, Action<TValue> show)
        where T : INode
    {
        host.Node.Attach(new Binding<TValue>(read, show));
        return host;
    }
}
