namespace ZestyRoamer.Engine;

public enum Key
{
    /// <summary>The primary mouse button, which is also the first touch.</summary>
    Pointer,
    Left,
    Right,
    Up,
    Down,
    Space,
    Enter,
    Escape,
    Tab,
    Backspace,
    Delete,
    Home,
    End,
    Shift,
    Control,
    A,
    C,
    D,
    S,
    V,
    W,
    X,
}
