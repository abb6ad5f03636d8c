using Microsoft.Extensions.Logging;

namespace ZestyRoamer.LocalServices;

/// <summary>Everything the services take from the outside world.</summary>
/// <param name="DataFolder">The database goes into its folder "services".</param>
public sealed record ServiceSetup(string DataFolder, TimeProvider Clock, ILogger Log);
