using Microsoft.AspNetCore.Http.Metadata;

namespace ZestyRoamer.LocalServices;

/// <summary>How large a request's body a route takes, for the few that take more than <see cref="Default"/>.</summary>
sealed class BodyLimit(long bytes) : IRequestSizeLimitMetadata
{
    /// <summary>Far more than any sign-in, purchase or query.</summary>
    public const long Default = 64 << 10;

    public long? MaxRequestBodySize => bytes;
}

static class BodyLimits
{
    public static TBuilder TakesUpTo<TBuilder>(this TBuilder route, long bytes)
        where TBuilder : IEndpointConventionBuilder => route.WithMetadata(new BodyLimit(bytes));
}
