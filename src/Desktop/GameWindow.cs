using System.Reflection;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace ZestyRoamer.Desktop;

/// <summary>The window, with a Skia canvas on its OpenGL surface.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const long GpuCacheBytes = 16 << 20;
    const string FullScreenPreference = "FullScreen";

    // A hint that the bindings do not name.
    static ReadOnlySpan<byte> X11UsesXInput2 => "SDL_VIDEO_X11_XINPUT2"u8;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* glContext;
    readonly GRContext gpu;
    readonly WindowInput input;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    volatile bool wantsToClose;
    volatile bool isInterrupted;

    // What was asked for, since a window manager may confirm it late, and none at all does not confirm it.
    bool isFullScreen;

    public GameWindow(bool vsync)
    {
        ConnectToDisplay();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var (width, height) = FirstSize();
        window = SDL_CreateWindow(
            GameSettings.ProductName,
            width,
            height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        glContext = window == null ? null : SDL_GL_CreateContext(window);
        gpu =
            (glContext == null ? null : CreateGpuContext())
            ?? throw new LaunchException($"OpenGL is not available: {SDL_GetError()}");
        gpu.SetResourceCacheLimit(GpuCacheBytes);
        SDL_GL_SetSwapInterval(vsync ? 1 : 0);
        SDL_SetWindowMinimumSize(window, 640, 360);
        input = new WindowInput(window);
    }

    // 1280×720, or less on a screen too small for it, so that the whole game is in sight from the start.
    static (int Width, int Height) FirstSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w <= 0 || usable.h <= 0)
            return (1280, 720);
        float scale = Math.Min(1, Math.Min(usable.w / 1280f, usable.h / 720f));
        return ((int)(1280 * scale), (int)(720 * scale));
    }

    /// <summary>The player asked to close the window.</summary>
    public bool WantsToClose
    {
        get => wantsToClose;
        set => wantsToClose = value;
    }

    /// <summary>Sees each key as it goes down, before the game; the keys that it takes go no further.</summary>
    public Func<SDL_Keycode, bool>? TakesKey { get; set; }

    /// <summary>The game is to close without asking anyone. Any thread may set this.</summary>
    public bool IsInterrupted
    {
        get => isInterrupted;
        set => isInterrupted = value;
    }

    static string Version =>
        typeof(GameWindow)
            .Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!
            .InformationalVersion;

    /// <summary>The quick first half of opening a window, which already tells whether there can be one.</summary>
    public static void ConnectToDisplay()
    {
        NativeHeap.KeepSmall();
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        // Probing for a Wayland that is not there only makes its library complain on the console.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        // Under a window manager SDL reads each button change twice on X11, as a plain event and through XInput2:
        // a tap, whose press and release come together, became two clicks. The plain events are all the game needs.
        SDL_SetHint(X11UsesXInput2, "0"u8);
        // The click that brings the window to the front is meant for the button under it, as in any other program.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetAppMetadata(GameSettings.ProductName, Version, GameSettings.AppId);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException("There is no display to open a window on.");
    }

    public void SetIcon(Sprite icon)
    {
        var app = App.Current;
        Task.Run(() => icon.ToTexture(128)).ContinueWith(drawn => app.Post(() => SetIcon(drawn.Result)));
    }

    /// <summary>Goes full screen if the player left it so; the game must be running on this thread.</summary>
    public void RestoreFullScreen()
    {
        if (Prefs.GetInt(FullScreenPreference) == 1)
            SetFullScreen(true);
    }

    public void Raise()
    {
        if (App.Current.IsPaused)
            SDL_RestoreWindow(window);
        SDL_RaiseWindow(window);
    }

    /// <summary>Hands what has happened to the running game.</summary>
    public void PumpEvents()
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
        {
            switch (happening.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    WantsToClose = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    App.Current.SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    App.Current.SetPaused(false);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN
                    when happening.key.key == SDL_Keycode.SDLK_F11 && !happening.key.repeat:
                    SetFullScreen(!isFullScreen);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
                    Remember(fullScreen: true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                    Remember(fullScreen: false);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN
                    when !happening.key.repeat && TakesKey is { } takes && takes(happening.key.key):
                    break;
                default:
                    input.Take(happening);
                    break;
            }
        }
        input.FollowGame();
        FitSurface();
        Screen.Gpu = gpu;
        Screen.Resize(target!.Width, target.Height);
    }

    void SetFullScreen(bool fullScreen)
    {
        SDL_SetWindowFullscreen(window, fullScreen);
        Remember(fullScreen);
    }

    void Remember(bool fullScreen)
    {
        isFullScreen = fullScreen;
        Prefs.SetInt(FullScreenPreference, fullScreen ? 1 : 0);
    }

    /// <summary>Draws the running game and shows it.</summary>
    public void Present() => Present(static canvas => Screen.Draw(canvas));

    public void Present(Action<SKCanvas> draw)
    {
        FitSurface();
        draw(surface!.Canvas);
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        X11Withdrawal.Withdraw(window);
        surface?.Dispose();
        target?.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(glContext);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    // GLX claims to know every name, and Skia would then call EGL functions that are not there.
    static GRContext? CreateGpuContext() =>
        GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name))
            is { } functions
            ? GRContext.CreateGl(functions)
            : null;

    void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var picture = SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (nint)pixels,
                icon.Width * 4
            );
            SDL_SetWindowIcon(window, picture);
            SDL_DestroySurface(picture);
        }
    }

    void FitSurface()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (target?.Width == width && target.Height == height)
            return;
        surface?.Dispose();
        target?.Dispose();
        target = new GRBackendRenderTarget(
            Math.Max(1, width),
            Math.Max(1, height),
            0,
            StencilBits,
            new GRGlFramebufferInfo(0, Rgba8)
        );
        surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
