/*
 * Steps through the variants of the banner on show and remembers the last one chosen. An arrow
 * click goes through Step, which updates the counter, draws the variant, raises Shown and counts
 * towards an interstitial. RestoreVariant takes the same drawing path when the other half shows a
 * character banner. Choices are loaded from a JSON file on creation and written back on pause,
 * quit and destruction, together with GachaManager's variant data.
 */
using TapirFramework.GoogleAdmob;

namespace ZestyRoamer.Gacha;

// Variants change only what the panel shows; pulls stay on the banner selected in the list.
public sealed partial class BannerHandler
{
    const int StepsPerAd = 5;

    public required Button NextButton;
    public required Button PreviousButton;
    public required Label VariantIndexTMP;

    /// <summary>The interstitial's unit, and the preference that counts the steps towards it.</summary>
    public string AdMobIDForVariantBanner = Store.AdmobManagerZestyRoamer.VariantBannerUnit;
    /// <summary>
    /// Index into Variants. ShowIndex must set it before SetVariantBanner runs, which picks the art
    /// size by it.
    /// </summary>
    public int currentIndex;
    public BannerSelectionData bannerSelectionData = new();

    /// <summary>
    /// Entry 0 has to be the banner on show: choices are stored under its name, while
    /// RestoreVariant looks them up by the name of the banner it is given.
    /// </summary>
    static List<BannerData> Variants => GachaManager.Instance!.ListVariantBanners;

    static string SelectionPath => DataFolder + "/BannerSelectionData.json";

    public void NextBanner() => Step(1);

    public void PreviousBanner() => Step(-1);

    /// <summary>
    /// Needs a filled Variants list. Entry 0 is drawn at 260 and the others at 320, and a variant
    /// without a backdrop borrows that of entry 0.
    /// </summary>
    public void SetVariantBanner(BannerData variant)
    {
        bannerSelectionData.AddData(Variants[0].name, variant.name);
        ShowFeaturedArt(variant.bannerCharacterIcon, currentIndex == 0 ? FeaturedArtSize : VariantArtSize);
        backdrop.Sprite = variant.backdrop ?? Variants[0].backdrop;
        bannerName.Text = variant.bannerName;
    }

    public void CheckForAd()
    {
        int count = Prefs.GetInt(AdMobIDForVariantBanner);
        Log.Info($"Ad count: {count}");
        // The stored count is the number of steps since the last ad: the fifth step reads 4, meets
        // 5 - 1, and starts again from 0.
        bool isDue = count >= StepsPerAd - 1;
        Prefs.SetInt(AdMobIDForVariantBanner, isDue ? 0 : count + 1);
        if (!isDue)
            return;
        if (!AdMobManager.instance.AdAvailable(AdMobIDForVariantBanner))
            AdMobManager.instance.ReloadInterstitialAds();
        AdMobManager.instance.ShowAds(AdMobIDForVariantBanner);
    }

    public void SaveBannerSelectionData()
    {
        if (Json.TryWriteFile(SelectionPath, bannerSelectionData))
            Log.Info("Banner selection data saved to: " + SelectionPath);
    }

    /// <summary>
    /// A missing or unreadable file leaves the present record in place, which is empty at first.
    /// </summary>
    public void LoadBannerSelectionData()
    {
        if (!File.Exists(SelectionPath))
            Log.Warn("No banner selection data found at: " + SelectionPath);
        else if (Json.TryReadFile<BannerSelectionData>(SelectionPath) is { } loaded)
        {
            bannerSelectionData = loaded;
            Log.Info("Banner selection data loaded from: " + SelectionPath);
        }
    }

    protected override void OnCreate() => LoadBannerSelectionData();

    protected override void OnFirstFrame()
    {
        NextButton.Clicked += NextBanner;
        PreviousButton.Clicked += PreviousBanner;
    }

    protected override void OnPause(bool paused) => SaveSideFiles();

    protected override void OnQuit() => SaveSideFiles();

    // The player may quit from a minigame, where this panel no longer exists.
    protected override void OnDestroy() => SaveSideFiles();

    void SaveSideFiles()
    {
        SaveBannerSelectionData();
        // The manager may already be gone when this runs during teardown, hence the null check.
        GachaManager.Instance?.SaveVariantData();
    }

    void Step(int direction)
    {
        if (Variants.Count <= 1)
            return;
        // Stepping back from index 0 stays at 0. The variant is then redrawn, but without an
        // entrance or a step towards the ad.
        int index = Math.Clamp(currentIndex + direction, 0, Variants.Count - 1);
        bool moved = index != currentIndex;
        ShowIndex(index);
        SetVariantBanner(Variants[index]);
        if (!moved)
            return;
        // Passes the base banner and not the variant, so listeners such as the pull buttons keep
        // to the banner that is really pulled.
        Shown?.Invoke(Variants[0]);
        CheckForAd();
    }

    /// <summary>Shows the variant that was last chosen; false when there was none, or it no longer exists.</summary>
    bool RestoreVariant(BannerData banner)
    {
        string? stored = bannerSelectionData.GetData(banner.name);
        // Stepping back to the first entry stores the banner's own name, which counts as no
        // choice. SetBanner has already shown index 0, so returning false needs no reset.
        if (string.IsNullOrEmpty(stored) || stored == banner.name)
            return false;
        Log.Info("PreviousSelectedBanner: " + stored);
        Log.Info("Current Banner: " + banner.name);
        Variants.ForEach(entry => Log.Info($"Item: {entry.name} {stored}"));
        int index = Variants.FindIndex(entry => entry.name == stored);
        Log.Info($"Index: {index}");
        if (index < 0)
            return false;
        ShowIndex(index);
        SetVariantBanner(Variants[index]);
        return true;
    }

    /// <summary>An arrow that has no further variant to go to looks it.</summary>
    void ShowIndex(int index)
    {
        (currentIndex, VariantIndexTMP.Text) = (index, $"{index + 1} / {Variants.Count}");
        PreviousButton.Interactable = index > 0;
        // With a single entry both arrows go dead; with three, index 1 leaves both alive.
        NextButton.Interactable = index < Variants.Count - 1;
    }
}
