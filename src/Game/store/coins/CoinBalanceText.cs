namespace ZestyRoamer.Store;

/// <summary>Keeps the label beside it at the player's coins.</summary>
public sealed class CoinBalanceText : Component
{
    protected override void OnLateFrame() =>
        Node.Get<Label>()!.Text = CreditManager.Instance.currentBalanceString;
}
