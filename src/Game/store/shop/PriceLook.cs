namespace ZestyRoamer.Store;

/// <summary>Paints a price button pale, with its number in rose, while the player cannot pay it.</summary>
public sealed class PriceLook : Component
{
    public required Func<bool> canPay;
    public required Box face;
    public required Label amount;

    protected override void OnLateFrame()
    {
        bool affordable = canPay();
        (affordable ? ButtonStyle.Primary : ButtonStyle.Pearl).Paint(face);
        amount.Color = affordable ? Theme.Ink : Theme.Rose;
    }
}
