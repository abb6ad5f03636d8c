using Microsoft.Extensions.Logging;

namespace ZestyRoamer.LocalServices;

/// <summary>Everything the services take from the outside world.</summary>
/// <param name="DataFolder">The database goes into its folder "services".</param>
public sealed record ServiceSetup(string DataFolder, TimeProvider Clock, ILogger Log)
{
    public ServiceLimits Limits { get; init; } = new();
}

/// <summary>The figures that the keeper of a shared server may want to set.</summary>
public sealed record ServiceLimits
{
    /// <summary>Accounts that one client address may make in an hour.</summary>
    public int SignUpsPerAddressPerHour { get; init; } = 5;

    /// <summary>The most that the services' data may take on disk, in MiB; past it, writes are refused.</summary>
    /// <remarks>
    /// A small share of a shared server's disk, yet room for sixty cloud saves of the largest size that the game can
    /// read back.
    /// </remarks>
    public long DataCeilingMiB { get; init; } = 1024;
}
