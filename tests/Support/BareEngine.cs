using System.Runtime.ExceptionServices;

namespace ZestyRoamer.Tests;

/// <summary>The engine with no game in it, stepped by hand.</summary>
sealed class BareEngine : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zesty-");

    /// <param name="live">Makes pictures on the drawing workers, as the window does.</param>
    /// <param name="http">What every web request reaches.</param>
    public BareEngine(string? contentFolder = null, bool live = false, HttpMessageHandler? http = null)
    {
        App = new App(
            new AppSetup
            {
                DataFolder = folder.FullName,
                ContentFolder = contentFolder ?? ContentLibrary.FindShippedFolder(),
                AssetTypes = typeof(Item).Assembly,
                Logger = Host,
                Seed = 1,
                DrawsLive = live,
                Http = http,
            }
        );
        App.Faulted += Faults.Add;
    }

    public App App { get; }
    public TestHost Host { get; } = new();

    /// <summary>Whatever is still in here at the end fails the test.</summary>
    public List<Exception> Faults { get; } = [];

    public T Add<T>(T item)
        where T : INode => Scenes.Root.Add(item);

    public void Frames(int count = 1, double seconds = 0.01)
    {
        for (int i = 0; i < count; i++)
        {
            App.Step(seconds);
            App.EndFrame();
        }
    }

    public void MoveTo(float x, float y) => Input.QueueMove(Screen.ToPixels(new Vector2(x, y)));

    /// <summary>Presses the keys in order and lets go of them again.</summary>
    public void Press(params Key[] chord)
    {
        foreach (var key in chord)
            Input.QueueKey(key, down: true);
        foreach (var key in chord.Reverse())
            Input.QueueKey(key, down: false);
        Frames(2);
    }

    public void Dispose()
    {
        App.Dispose();
        folder.Delete(recursive: true);
        if (Faults is [var first, ..])
            ExceptionDispatchInfo.Throw(first);
    }
}
