namespace ZestyRoamer.Gacha;

/// <summary>The reward view.</summary>
public sealed class GachaRewardUI : Component
{
    public required Image rewardSprite;
    public required Label rewardName;

    public static Sprite? GetElementalSprite(ElementalType element) =>
        Enum.IsDefined(element) ? Art("ui/elements#" + element.ToString().ToLowerInvariant()) : null;

    public void ShowSingleReward(Item item) =>
        (rewardSprite.Sprite, rewardName.Text) = (item.splashArt, item.itemName);

    public void Hide() => Node.Active = false;
}
