namespace ZestyRoamer;

public enum PoolRarity
{
    ThreeStar,
    FourStar,
    FiveStar,
}

/// <summary>Items that are all equally likely.</summary>
public sealed class BannerItemPool : Asset
{
    public Item[] pool = [];
    public PoolRarity rarity;

    public Item? GetRandomFromPool() => Utils.GetRandomElement(pool);

    /// <summary>Each excluded item takes one of its occurrences out of the draw.</summary>
    public Item? GetRandomFromPool(params Item[] excluded)
    {
        List<Item> left = [.. pool];
        foreach (var item in excluded)
            left.Remove(item);
        return Utils.GetRandomElement(left);
    }
}
