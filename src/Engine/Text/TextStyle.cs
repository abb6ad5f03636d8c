namespace ZestyRoamer.Engine;

public enum Overflow
{
    /// <summary>The text gets smaller until it fits, and is cut with an ellipsis if it still does not.</summary>
    Shrink,

    /// <summary>The text runs over its rectangle.</summary>
    Spill,

    /// <summary>The text is shown a page at a time.</summary>
    Page,
}

public readonly record struct TextStyle(
    float Size,
    Weight Weight,
    Vector2 Align,
    bool Wraps,
    bool Rich,
    Overflow Overflow
);
