namespace ZestyRoamer.Accounts;

/// <summary>Where a friend's code is typed in.</summary>
public sealed class RedeemCodePanel : Component
{
    public void Open() => Node.Active = true;

    public void Close() => Node.Active = false;
}
