using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace ZestyRoamer.Desktop;

/// <summary>
/// Takes the window off an X11 screen before SDL lets it go. SDL withdraws a window it destroys and then reads the
/// events of that moment, asking for each move which window frames it and then where that frame lies. A window
/// manager that destroys its frame between the two questions makes Xlib end the game with a BadWindow error. Once
/// the window manager has handed the window back to the root, there is no frame left to ask about.
/// </summary>
static unsafe partial class X11Withdrawal
{
    const string Xlib = "libX11.so.6";

    // A window manager lets go of a withdrawn window within a few milliseconds; one that never does is not waited on.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    public static void Withdraw(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
            return;
        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var xWindow = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        if (display == 0 || xWindow == 0 || XWithdrawWindow(display, xWindow, screen) == 0)
            return;
        // Only asking, never reading the events that arrive meanwhile: SDL reads them once no frame is left.
        var waited = Stopwatch.StartNew();
        while (IsFramed(display, xWindow) && waited.Elapsed < Patience)
            Thread.Sleep(2);
    }

    static bool IsFramed(nint display, nuint window)
    {
        nuint root,
            parent;
        nuint* children;
        if (XQueryTree(display, window, &root, &parent, &children, out _) == 0)
            return false;
        if (children != null)
            XFree(children);
        return parent != root;
    }

    [LibraryImport(Xlib)]
    private static partial int XWithdrawWindow(nint display, nuint window, int screen);

    [LibraryImport(Xlib)]
    private static partial int XQueryTree(
        nint display,
        nuint window,
        nuint* root,
        nuint* parent,
        nuint** children,
        out uint count
    );

    [LibraryImport(Xlib)]
    private static partial int XFree(void* data);
}
