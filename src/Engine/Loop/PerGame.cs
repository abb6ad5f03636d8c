using System.Runtime.CompilerServices;

namespace ZestyRoamer.Engine;

/// <summary>Backs a static field or event with a value that each game has for itself and that ends with it.</summary>
public sealed class PerGame<T>
{
    public ref T? Value
    {
        get
        {
            var statics = App.Current.Statics;
            if (!statics.TryGetValue(this, out var box))
                statics[this] = box = new StrongBox<T?>();
            return ref ((StrongBox<T?>)box).Value;
        }
    }
}
