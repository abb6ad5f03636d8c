/*
 * Shows the saved pull history one side at a time, with pity and totals read from GachaManager,
 * which has to exist before this is created. Opening the panel or switching sides filters the
 * history anew and goes to the first page. Page changes pass through TurnTo, which clamps the
 * page, fills the slots and raises PageShown. Pity is read each late frame, the totals only on
 * opening.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The last pulls of one side, a page at a time, with that side's pity and the statistics.</summary>
public sealed class GachaHistoryPanel : Component
{
    public const int itemsPerPage = 5;
    public const string NoFiveStarYet = "None yet";

    public required Button toggleBannerTypeButton;
    public required Button resetPityButton;
    public required Label[] itemNames;
    public required StarRating[] itemStars;
    public required Node emptyNote;
    public required Label currentPageNumber;
    public required Label fourStarPityCounter;
    public required Label fiveStarPityCounter;
    public required Label totalPulls;
    public required Label numberOfWins;
    public required Label averagePullsForFiveStar;
    public required Func<int, Color> colorOfRarity;

    /// <summary>The character side includes the regular banner.</summary>
    public bool isCharacterBanner = true;

    List<GachaHistoryItem> items = [];
    int currentPage;

    /// <summary>Tells whether it is the character side that is now shown.</summary>
    public event Action<bool>? SideShown;

    /// <summary>A page has been shown, with <see cref="RowsOnPage"/> rows on it.</summary>
    public event Action? PageShown;

    /// <summary>How many of the page's slots hold a row; the last page may have fewer than five.</summary>
    public int RowsOnPage { get; private set; }

    static GachaManager Pulls => GachaManager.Instance!;

    public void NextPage() => TurnTo(currentPage + 1);

    public void PreviousPage() => TurnTo(currentPage - 1);

    public void RefreshHistoryPanel()
    {
        // The list comes first, because TurnTo clamps the page to its length.
        UpdateItemsList();
        emptyNote.Active = items.Count == 0;
        TurnTo(0);
        SideShown?.Invoke(isCharacterBanner);
    }

    protected override void OnCreate()
    {
        // Bound to the record object itself, which keeps working because LoadData writes into that
        // object instead of replacing it.
        resetPityButton.Clicked += Pulls.bannerCharacterProgress.ResetProgress;
        toggleBannerTypeButton.Clicked += () =>
        {
            isCharacterBanner = !isCharacterBanner;
            RefreshHistoryPanel();
        };
    }

    protected override void OnEnable()
    {
        RefreshHistoryPanel();
        UpdateGachaStatisticsUI();
        Device.Analytics.LogAppEvent("gacha_history_open", 1);
    }

    protected override void OnLateFrame()
    {
        var record = isCharacterBanner ? Pulls.bannerCharacterProgress : Pulls.bannerLightconeProgress;
        fourStarPityCounter.SetNumber(record.fourStarPityCounter);
        fiveStarPityCounter.SetNumber(record.fiveStarPityCounter);
    }

    void UpdateItemsList()
    {
        // FindAll returns a new list, so the reversal below leaves the saved history in its own
        // order. The inequality keeps the light cone rows when isCharacterBanner is false and the
        // other rows when it is true.
        items = DataPersistenceManager.instance.gameData.gachaHistory.FindAll(row =>
            isCharacterBanner != (row.warpType == WarpType.LightconeWarp)
        );
        items.Reverse();
    }

    void TurnTo(int page)
    {
        currentPage = page;
        ProcessPage();
        ShowItems();
    }

    void ProcessPage()
    {
        // Five items give 4 / 5 = 0, a single page; six give 5 / 5 = 1, a second one. An empty
        // list still has page 0.
        int lastPage = Math.Max(0, items.Count - 1) / itemsPerPage;
        currentPage = Math.Clamp(currentPage, 0, lastPage);
        currentPageNumber.SetNumber(currentPage + 1);
    }

    void ShowItems()
    {
        for (int slot = 0; slot < itemsPerPage; slot++)
        {
            // Past the end of the list this is null, which blanks the slot: no name and rarity 0.
            var row = items.ElementAtOrDefault(currentPage * itemsPerPage + slot);
            int rarity = row?.rarity ?? 0;
            (itemNames[slot].Text, itemNames[slot].Color) = (row?.itemName ?? "", colorOfRarity(rarity));
            itemStars[slot].Show(rarity);
        }
        // Set before the event, whose handlers read it. With 12 items, page index 2 has 12 - 10 =
        // 2 rows.
        RowsOnPage = Math.Clamp(items.Count - currentPage * itemsPerPage, 0, itemsPerPage);
        PageShown?.Invoke();
    }

    /// <summary>
    /// The average is an integer division and drops the fraction: 155 pulls with 2 five-stars show
    /// 77.
    /// </summary>
    void UpdateGachaStatisticsUI()
    {
        totalPulls.SetNumber(Pulls.totalPulls);
        numberOfWins.SetNumber(Pulls.numberOfWins);
        // An average of nothing is no number.
        if (Pulls.fiveStarsPulled == 0)
            averagePullsForFiveStar.Text = NoFiveStarYet;
        else
            averagePullsForFiveStar.SetNumber(Pulls.totalPulls / Pulls.fiveStarsPulled);
    }
}
