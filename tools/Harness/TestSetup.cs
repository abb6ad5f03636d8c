using ZestyRoamer.LocalServices;

namespace ZestyRoamer.Harness;

/// <summary>How a test game starts. By default: a new player who has accepted the terms.</summary>
public sealed record TestSetup
{
    public int Seed { get; init; } = 1;
    public string Scene { get; init; } = SceneLoader.Hub;
    public string? LaunchLink { get; init; }

    /// <summary>Changes the new player's save before it is written to the data folder.</summary>
    public Action<GameData>? Save { get; init; }

    /// <summary>Puts further files into the data folder, whose path it is given, before the first start.</summary>
    public Action<string>? Files { get; init; }

    /// <summary>Nothing has been accepted or answered yet.</summary>
    public bool IsFirstStart { get; init; }

    /// <summary>The answer given to the consent form, unless this is the first start.</summary>
    public bool AllowsAds { get; init; } = true;
    public Func<GameSettings, GameSettings> Settings { get; init; } = settings => settings;
    public string ContentFolder { get; init; } = ContentLibrary.FindShippedFolder();

    /// <summary>Starts real services in the game's folder, on the game's clock. Without any, requests fail.</summary>
    public bool IsOnline { get; init; }

    /// <summary>Those of the services that the game starts, for a test that needs more room than a shared server gives.</summary>
    public ServiceLimits? ServiceLimits { get; init; }

    /// <summary>Uses these services, which the test owns, instead.</summary>
    public TestServices? Services { get; init; }

    /// <summary>Online, and signed in with this e-mail address once the scene shows.</summary>
    public string? SignedInAs { get; init; }

    /// <summary>The system's secret store; without one, keys stay in the data folder.</summary>
    public ISecretStore? Secrets { get; init; }

    /// <summary>Scripts replies before the first request is sent.</summary>
    public Action<TestNetwork>? Network { get; init; }
    public int FramesPerSecond { get; init; } = 60;

    /// <summary>Given each frame's logic to run, so that a tool can time it and draw the result.</summary>
    public Action<Action>? Presenter { get; init; }

    /// <summary>Mixes what the game plays, as a sound device would.</summary>
    public bool Audible { get; init; }

    /// <summary>Keeps what it mixes, a frame's worth after each frame, in <see cref="TestGame.Recording"/>.</summary>
    public bool Records { get; init; }
}
