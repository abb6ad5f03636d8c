namespace ZestyRoamer.Engine;

/// <summary>A choice of one text out of a few. Its look opens the list, and reports the pick to <see cref="Choose"/>.</summary>
public sealed class Dropdown : Component
{
    public required Label Caption { get; init; }
    public IReadOnlyList<string> Options { get; private set; } = [];

    /// <summary>The index of the option that the caption shows. Setting it tells nobody.</summary>
    public int Value
    {
        get;
        set
        {
            field = value;
            Caption.Text = Options.ElementAtOrDefault(value) ?? "";
        }
    }

    /// <summary>The player has picked an option, be it the one that was shown already.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>Replaces the options, and shows the first.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        Options = [.. options];
        Value = 0;
    }

    public void Choose(int index)
    {
        Value = index;
        ValueChanged?.Invoke(index);
    }
}
