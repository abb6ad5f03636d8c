namespace ZestyRoamer.Store;

/// <summary>The one thing that the player is told about a purchase with coins.</summary>
public enum PurchaseResult
{
    WentThrough,
    DidNot,

    /// <summary>The service's answer was lost: the purchase stays in the save until the service can say.</summary>
    BeingChecked,

    /// <summary>The service could not be reached at all, so nothing was taken and nothing is left to check.</summary>
    NotReached,
}
