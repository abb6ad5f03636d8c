namespace ZestyRoamer;

/// <summary>Keeps the label beside it at a balance of the wallet.</summary>
public sealed class BalanceText(CurrencyType currency) : Component
{
    protected override void OnLateFrame() =>
        Node.Get<Label>()!.SetNumber(MoneyManager.Instance.BalanceOf(currency)!.amount);
}
