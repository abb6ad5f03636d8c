using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace ZestyRoamer.Desktop;

sealed unsafe class SystemPictureDialog : IPictureDialog
{
    // The dialog reads its filter for as long as it is open, so it must never move.
    static readonly SDL_DialogFileFilter* Pictures = CreateFilter("Pictures", "png;jpg;jpeg;webp;gif;bmp");

    public void Open(Action<DialogAnswer> answer)
    {
        var app = App.Current;
        nint parent = (nint)SDL_GL_GetCurrentWindow();
        // The dialog is another program's window, and the keyboard need not come back to ours when it closes.
        Action<DialogAnswer> answered = given =>
        {
            app.Post(() => SDL_RaiseWindow((SDL_Window*)parent));
            answer(given);
        };
        SDL_ShowOpenFileDialog(
            &Answered,
            GCHandle<Action<DialogAnswer>>.ToIntPtr(new(answered)),
            (SDL_Window*)parent,
            Pictures,
            nfilters: 1,
            default_location: (byte*)null,
            allow_many: false
        );
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Answered(nint handle, byte** paths, int _)
    {
        using var answer = GCHandle<Action<DialogAnswer>>.FromIntPtr(handle);
        answer.Target(
            paths == null ? new DialogAnswer(null, SDL_GetError() ?? "")
            : Marshal.PtrToStringUTF8((nint)paths[0]) is { Length: > 0 } path ? new DialogAnswer(path)
            : new DialogAnswer(null)
        );
    }

    static SDL_DialogFileFilter* CreateFilter(string name, string extensions)
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(name);
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(extensions);
        return filter;
    }
}
