namespace ZestyRoamer.Minigames;

/// <summary>What a roll costs, and how its chances stand.</summary>
public sealed class SlotMachineTerms : Asset
{
    public required int price;
    public required SlotMachineReward[] odds;
}

/// <param name="tier">From 1, the best, to 3.</param>
/// <param name="rate">In percent.</param>
public sealed record SlotMachineReward(int tier, float rate);
