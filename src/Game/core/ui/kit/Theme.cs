/*
 * Holds the colours that the widgets share, and maps rarities and currencies to a colour or an
 * icon. The see-through shades are a solid colour with an alpha, so their look depends on what
 * lies behind them. Both lookups fall back to a default instead of throwing on a value they do not
 * list.
 */
namespace ZestyRoamer;

/// <summary>The palette: a night train among the stars.</summary>
public static class Theme
{
    public static readonly Color Night = Color.Hex("#15103a");
    public static readonly Color Dusk = Color.Hex("#2c1a5c");
    /// <summary>
    /// Panel, Dim and Shadow share one near-black base and differ in opacity alone: 0.6, 0.74 and
    /// 0.45.
    /// </summary>
    public static readonly Color Panel = Color.Hex("#0d0a24").WithAlpha(0.6f);
    public static readonly Color Dim = Color.Hex("#0d0a24").WithAlpha(0.74f);
    public static readonly Color Glass = Color.White.WithAlpha(0.14f);
    public static readonly Color Hairline = Color.White.WithAlpha(0.26f);
    public static readonly Color Tile = Color.Hex("#3d2f80");
    public static readonly Color TileLit = Color.Hex("#5c47ad");
    public static readonly Color Pearl = Color.Hex("#f8f5ff");
    public static readonly Color Lilac = Color.Hex("#ddd5f8");
    public static readonly Color Shadow = Color.Hex("#0d0a24").WithAlpha(0.45f);

    /// <summary>Outlines, and text on a light ground.</summary>
    public static readonly Color Ink = Color.Hex("#2b1d45");
    public static readonly Color InkSoft = Color.Hex("#625494");

    /// <summary>Quiet text on a dark ground.</summary>
    public static readonly Color Mist = Color.Hex("#c4b9ee");

    /// <summary>The one main action, and the selection.</summary>
    public static readonly Color Gold = Color.Hex("#ffcf5c");
    public static readonly Color GoldLight = Color.Hex("#ffe39a");
    public static readonly Color GoldDeep = Color.Hex("#f5b73f");
    public static readonly Color Rose = Color.Hex("#e0537e");
    public static readonly Color Teal = Color.Hex("#4fd6c8");

    public static readonly Color ThreeStar = Color.Hex("#62b0ff");
    public static readonly Color FourStar = Color.Hex("#b583ff");
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Gold, or it
    /// would copy a colour that is not set yet.
    /// </summary>
    public static readonly Color FiveStar = Gold;

    /// <summary>
    /// Any number but 5 or 4 gets the three-star blue, so a 0 or a 6 would too.
    /// </summary>
    public static Color OfRarity(int stars) =>
        stars switch
        {
            5 => FiveStar,
            4 => FourStar,
            _ => ThreeStar,
        };

    /// <summary>
    /// A currency without a case here shows the golden trash icon.
    /// </summary>
    public static Sprite IconOf(CurrencyType currency) =>
        Art(
            currency switch
            {
                CurrencyType.StarRailPass => "inline/pass",
                CurrencyType.StarRailSpecialPass => "inline/ticket",
                CurrencyType.StellarJade => "inline/stellar-jade",
                _ => "inline/golden-trash",
            }
        );
}
