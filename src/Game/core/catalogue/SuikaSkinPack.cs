namespace ZestyRoamer;

/// <summary>The eleven fruits of the merge game in one style.</summary>
public sealed class SuikaSkinPack : Asset
{
    public const string DefaultID = "suika_skinpack_default";

    public required string skinPackID;
    public string title = "";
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

    /// <summary>The colour of the drops that fly when this fruit is made.</summary>
    public Color juice = Color.White;
}
