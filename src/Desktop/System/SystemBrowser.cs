/*
 * Hands a URL to SDL to open, and logs SDL's error when it reports failure.
 */
using static SDL.SDL3;

namespace ZestyRoamer.Desktop;

sealed class SystemBrowser : IBrowser
{
    public bool Open(string url)
    {
        bool opened = SDL_OpenURL(url);
        if (!opened)
            Log.Warn($"The browser could not be opened: {SDL_GetError()}");
        return opened;
    }
}
