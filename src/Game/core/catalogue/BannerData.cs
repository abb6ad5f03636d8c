namespace ZestyRoamer;

/// <summary>
/// What a pull can give and how that is shown. The asset's name is its identity: it begins with the content
/// version, as in "1.2_daybreak", and a variant's holds the word "variant".
/// </summary>
public sealed class BannerData : Asset
{
    public Item? rateUpFiveStar;
    public Item[] rateUpFourStar = [];
    public BannerItemPool? fiveStarPool;
    public BannerItemPool? fourStarPool;
    public BannerItemPool? threeStarPool;

    /// <summary>When false, every pick comes straight from a pool, without 50/50 or guarantee.</summary>
    public bool limitedBanner = true;
    public string bannerName = "";
    public Sprite? bannerCharacterIcon;

    /// <summary>The scenery behind the featured art.</summary>
    public Sprite? backdrop;
    public float rateUpFiveStarImageScale = 1;
    public WarpType warpType;
    public Color bannerColorTheme;
    public CurrencyType pullCurrency;
}
