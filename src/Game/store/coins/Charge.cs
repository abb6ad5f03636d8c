namespace ZestyRoamer.Store;

/// <summary>What the coin service did with a purchase, as far as its reply tells.</summary>
public enum Charge
{
    Made,
    Refused,

    /// <summary>The request never reached the service, which so cannot have charged.</summary>
    NotReached,

    /// <summary>No reply, a late one, a failure of the service or one that cannot be read: it may have charged.</summary>
    Unknown,
}
