namespace ZestyRoamer.Store;

/// <summary>What the coin converter waits for before the player may convert.</summary>
public enum ConverterState
{
    SignedOut,
    BalanceUnknown,
    RateUnknown,
    Ready,
}
