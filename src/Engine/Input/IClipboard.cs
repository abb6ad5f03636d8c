/*
 * Holds text for copying and pasting, here in memory alone.
 */
namespace ZestyRoamer.Engine;

public interface IClipboard
{
    string Text { get; set; }
}

public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
