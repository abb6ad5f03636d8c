/*
 * Passes clipboard text through SDL, reading null as empty text.
 */
using static SDL.SDL3;

namespace ZestyRoamer.Desktop;

sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
