namespace ZestyRoamer.Gacha;

/// <summary>Shows what was won.</summary>
public sealed class GachaAnimationHandler : Component
{
    public required GachaRewardUI rewardUI;
    public required Button gachaContinueButton;

    /// <summary>Null outside the hub.</summary>
    public static GachaAnimationHandler? Instance => Singleton.Find<GachaAnimationHandler>();

    /// <summary>Shows one item that was won outside a pull.</summary>
    public void ShowSingleReward(Item item)
    {
        gachaContinueButton.RemoveClickListeners();
        gachaContinueButton.Clicked += rewardUI.Hide;
        rewardUI.Node.Active = true;
        rewardUI.ShowSingleReward(item);
    }

    protected override void OnCreate() => Singleton.TakeOver(this);
}
