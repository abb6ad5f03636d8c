using System.Globalization;

namespace ZestyRoamer.Gacha;

// The two banner lists, the selection, and the variant counts of the last visit.
public sealed partial class GachaManager : IListSource
{
    const float CellSize = 42;

    public required ListView scroller;
    public required Func<BannerButton> bannerButtonTemplate;
    public required Button swapWarpTypeButton;

    /// <summary>What pulls are made on, whichever of its variants is shown. Null until the catalogue has loaded.</summary>
    public BannerData? currentSelectedBanner;
    public BannerData[] allBanners = [];
    public BannerData[] characterBanners = [];
    public BannerData[] lightconeBanners = [];

    /// <summary>Which of the two lists is shown.</summary>
    public WarpType currentWarpType;

    /// <summary>The selected banner, followed by its variants.</summary>
    public List<BannerData> ListVariantBanners = [];
    public VariantData variantData = new();

    readonly HashSet<BannerButton> bannerButtons = [];

    public event Action<WarpType>? WarpTypeSwapped;

    static string VariantDataPath => DataFolder + "/variantdata.json";

    BannerData[] ShownBanners =>
        currentWarpType == WarpType.CharacterWarp ? characterBanners : lightconeBanners;

    /// <summary>The content version that a name like "2.3_daybreak" begins with; (0, 0) when it has none.</summary>
    public static (int Major, int Minor) ExtractVersion(string bannerName) =>
        bannerName.Split('_')[0].Split('.') is [var major, var minor, ..]
            ? (int.Parse(major, CultureInfo.InvariantCulture), int.Parse(minor, CultureInfo.InvariantCulture))
            : (0, 0);

    public static BannerData[] NewestFirst(IEnumerable<BannerData> banners) =>
        [
            .. banners
                .OrderByDescending(banner => ExtractVersion(banner.name))
                .ThenByDescending(banner => banner.name, StringComparer.InvariantCulture),
        ];

    public static List<BannerData> VariantsOf(BannerData banner) =>
        AssetsManager.Instance.bannersVariant.FindAll(other =>
            other.rateUpFiveStar == banner.rateUpFiveStar && other.name.Contains("variant")
        );

    public void InitializeBanners(BannerData[] all, BannerData[] characters, BannerData[] lightcones) =>
        (allBanners, characterBanners, lightconeBanners) = (all, characters, lightcones);

    public void SetCurrentBanner(BannerData banner)
    {
        currentSelectedBanner = banner;
        SetBannerSelected(banner);
        bannerUI.SetBanner(banner);
    }

    public void SetBannerSelected(BannerData banner)
    {
        ListVariantBanners = [banner, .. VariantsOf(banner)];
        foreach (var button in bannerButtons)
            button.MarkSelected(button.bannerData == banner);
    }

    public void SwapWarpType(WarpType mode)
    {
        if (mode == currentWarpType)
            return;
        currentWarpType = mode;
        scroller.Reload();
        WarpTypeSwapped?.Invoke(mode);
    }

    public void LoadVariantData()
    {
        if (File.Exists(VariantDataPath))
            variantData = Json.TryReadFile<VariantData>(VariantDataPath) ?? variantData;
        else
            Log.Error("File not found: " + VariantDataPath);
    }

    public void SaveVariantData()
    {
        Log.Info("Saving variant data to file: " + VariantDataPath);
        Json.TryWriteFile(VariantDataPath, variantData);
    }

    int IListSource.GetNumberOfCells() => ShownBanners.Length;

    float IListSource.GetCellViewSize(int index) => CellSize;

    Component IListSource.GetCellView(ListView list, int index)
    {
        var button = list.Recycle(bannerButtonTemplate);
        bannerButtons.Add(button);
        button.Setup(ShownBanners[index]);
        button.MarkSelected(button.bannerData == currentSelectedBanner);
        return button;
    }

    // A link can open another panel while the catalogue is still loading, and that ends the wait.
    protected override void OnEnable()
    {
        if (currentSelectedBanner == null)
            Run(BuildBannerLists());
    }

    protected override void OnFirstFrame() =>
        swapWarpTypeButton.Clicked += () =>
            SwapWarpType(
                currentWarpType == WarpType.CharacterWarp ? WarpType.LightconeWarp : WarpType.CharacterWarp
            );

    IEnumerable<Wait> BuildBannerLists()
    {
        yield return Wait.Until(() => AssetsManager.Instance.allAssetsLoaded);
        var all = AssetsManager.Instance.banners;
        InitializeBanners(
            [.. all],
            NewestFirst(all.Where(banner => banner.warpType != WarpType.LightconeWarp)),
            NewestFirst(all.Where(banner => banner.warpType != WarpType.CharacterWarp))
        );
        // Only a change of list loads the scroller.
        currentWarpType = WarpType.LightconeWarp;
        SwapWarpType(WarpType.CharacterWarp);
        SetCurrentBanner(characterBanners[0]);
        bannerUI.PreparePictures(all.Concat(AssetsManager.Instance.bannersVariant));
    }

    /// <summary>How many variants each character banner had when its button was last set up.</summary>
    public sealed class VariantData : KeyValueRecord
    {
        public List<KeyValuePairData> data = [];

        protected override ref List<KeyValuePairData> Entries() => ref data;
    }
}
