namespace ZestyRoamer.Platform;

public interface IBrowser
{
    /// <summary>Whether the system took the address.</summary>
    bool Open(string url);
}
