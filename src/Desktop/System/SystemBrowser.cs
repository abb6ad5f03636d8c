using static SDL.SDL3;

namespace ZestyRoamer.Desktop;

sealed class SystemBrowser : IBrowser
{
    public void Open(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warn($"The browser could not be opened: {SDL_GetError()}");
    }
}
