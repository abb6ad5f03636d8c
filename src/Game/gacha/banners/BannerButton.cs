/*
 * Shows one banner in the list and selects it when clicked. Setup may run again on the same cell
 * with another banner, so it sets every part that depends on the banner. For character banners it
 * also compares the number of variants with the count kept in GachaManager's variantData, and
 * lights the badge if there are more. The click handler reads bannerData when it runs, so a reused
 * cell selects the banner it shows now.
 */
using System.Globalization;

namespace ZestyRoamer.Gacha;

/// <summary>One cell of the banner list.</summary>
public sealed class BannerButton : Component
{
    const float SelectedScale = 1.125f;

    public required Image bannerCharacterIcon;
    public required Image bannerLightconeIcon;
    public required Node characterUI;
    public required Node lightconeUI;
    public required Graphic ground;
    public required Node selectionFrame;
    public required Node shade;

    /// <summary>The badge for new variants.</summary>
    public required Node NotiGO;
    public required Label VariantCountTMP;
    public BannerData bannerData = null!;

    /// <summary>
    /// CountVariants stores the new count as well as comparing it, so a second Setup for an
    /// unchanged banner turns the badge off. The &amp;&amp; keeps it from running for other warp
    /// types.
    /// </summary>
    public void Setup(BannerData banner)
    {
        bannerData = banner;
        Node.Name = banner.name;
        ground.Color = banner.bannerColorTheme;
        lightconeUI.Active = banner.warpType == WarpType.LightconeWarp;
        characterUI.Active = !lightconeUI.Active;
        // A light cone banner must have a rate-up five-star; the other types, regular ones
        // included, use the banner's own icon.
        if (lightconeUI.Active)
            bannerLightconeIcon.ShowAboutPivot(banner.rateUpFiveStar!.splashArt);
        else
            bannerCharacterIcon.ShowAboutPivot(banner.bannerCharacterIcon);
        // A recycled cell must not keep the badge of the banner it showed before.
        NotiGO.Active = banner.warpType == WarpType.CharacterWarp && CountVariants();
    }

    public void MarkSelected(bool selected)
    {
        this.Scaled(selected ? SelectedScale : 1);
        (selectionFrame.Active, shade.Active) = (selected, !selected);
    }

    public void SetCurrentBanner()
    {
        GachaManager.Instance!.SetCurrentBanner(bannerData);
        if (bannerData.limitedBanner)
            Device.Analytics.LogAppEvent(
                "banner_selected",
                1,
                bannerData.rateUpFiveStar!.itemID,
                "Player clicked on a gacha banner"
            );
        else
            Device.Analytics.LogAppEvent("banner_regular_selected", 1);
    }

    /// <summary>
    /// Subscribed here and not in Setup, which would add another handler each time the cell is
    /// reused.
    /// </summary>
    protected override void OnFirstFrame() => Node.Get<Button>()!.Clicked += SetCurrentBanner;

    /// <summary>Notes how many variants the banner has now, and tells whether that is more than last time.</summary>
    bool CountVariants()
    {
        var counts = GachaManager.Instance!.variantData;
        // A missing or unreadable count is taken as 0, so a banner met for the first time with 2
        // variants shows the badge.
        int previous = int.TryParse(
            counts.GetData(bannerData.name),
            CultureInfo.InvariantCulture,
            out int stored
        )
            ? stored
            : 0;
        int current = GachaManager.VariantsOf(bannerData).Count;
        VariantCountTMP.SetNumber(current);
        // Written with the same culture that the parse above uses, so the text reads back alike
        // everywhere.
        counts.AddData(bannerData.name, current.ToString(CultureInfo.InvariantCulture));

        string comparison =
            current > previous ? "higher than"
            : current < previous ? "lower than"
            : "equal";
        Log.Info($"banner {bannerData.name} has current {current} {comparison} previous {previous}");
        return current > previous;
    }
}
