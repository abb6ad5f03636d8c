namespace ZestyRoamer.Minigames;

/// <summary>The eleven fruits of the merge game in one style.</summary>
public sealed class SuikaSkinPack : Asset
{
    public required string skinPackID;
    public List<SuikaFruitSkin> fruitSkins =
    [
        .. Enumerable.Range(0, 11).Select(tier => new SuikaFruitSkin(tier)),
    ];
    public required Currency price;
}

public sealed class SuikaFruitSkin(int index)
{
    public int index = index;
    public Sprite? normalSprite;
    public Sprite? cuteSprite;
}
