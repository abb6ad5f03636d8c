using System.Reflection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace ZestyRoamer.Engine;

/// <summary>Everything a game takes from the outside world, so that a test can supply all of it.</summary>
public sealed record AppSetup
{
    public required string DataFolder { get; init; }
    public string ContentFolder { get; init; } = ContentLibrary.FindShippedFolder();

    /// <summary>Where the types named by "$type" in content files are looked up, beside the engine's own.</summary>
    public Assembly? AssetTypes { get; init; }
    public int? Seed { get; init; }
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
    public ILogger Logger { get; init; } = NullLogger.Instance;
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    public HttpMessageHandler? Http { get; init; }

    /// <summary>True with a window: pictures are then prepared ahead, on workers, and never hold up a frame.</summary>
    public bool DrawsLive { get; init; }

    /// <summary>False without a sound device: nothing is decoded or mixed.</summary>
    public bool Audible { get; init; }
}
