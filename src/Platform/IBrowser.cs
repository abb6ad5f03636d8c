namespace ZestyRoamer.Platform;

public interface IBrowser
{
    void Open(string url);
}
