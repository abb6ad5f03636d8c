/*
 * Takes a pull from payment to report. RollGacha charges the wallet, rolls all items, books each
 * one, saves, and only then raises OnGachaPulled and logs the pull; when the payment fails, it
 * opens a panel with a way to pay instead. LoadData and SaveData carry the pity records and
 * statistics between this object and the save. OnCreate registers the instance and makes it the
 * source of the banner list.
 */
using ZestyRoamer.Store;

namespace ZestyRoamer.Gacha;

/// <summary>The pull engine. Here a pull is paid for and booked; the dice and the banner lists are next door.</summary>
public sealed partial class GachaManager : Component, IDataPersistence
{
    public required BannerHandler bannerUI;
    public required StarRailPassConverter starRailPassConverter;

    /// <summary>Offered to a player who has neither the passes nor the jade.</summary>
    public required Node watchAdsPanel;

    /// <summary>Null outside the hub.</summary>
    public static GachaManager? Instance => Singleton.Find<GachaManager>();

    /// <summary>The items of a paid pull, in pull order. They are already saved.</summary>
    public event Action<Item[]>? OnGachaPulled;

    /// <summary>
    /// Looked up on each use, as a load can replace the record.
    /// </summary>
    static GameData Save => DataPersistenceManager.instance.gameData;

    public void Rollx1() => RollGacha(1);

    public void Rollx10() => RollGacha(10);

    public void RollGacha(int rolls)
    {
        // Nothing is selected until the banner lists are built. The local copy keeps the rolls,
        // the booking and the report on one banner.
        if (currentSelectedBanner is not { } banner)
            return;
        // One charge covers all the rolls, in the banner's own currency: Rollx10 asks for 10 at
        // once. Nothing has been rolled or hidden yet when it fails.
        if (!MoneyManager.Instance.Consume(new Currency(banner.pullCurrency, rolls)))
        {
            OfferWayToPay();
            return;
        }

        bannerUI.HideBanner();
        AudioManager.Instance.SetBackgroundMusicParameter(AudioManager.BackgroundVolume, 0);
        // Spread into an array so that each roll happens once; the bare query would roll again
        // whenever it was enumerated.
        Item[] items = [.. Enumerable.Range(0, rolls).Select(_ => Roll(banner))];
        foreach (var item in items)
            Book(item, banner);
        // After the booking, so that the new items are in the save, and before the event, whose
        // listeners are told that they are.
        DataPersistenceManager.instance.SaveToLocal();
        OnGachaPulled?.Invoke(items);
        ReportPull(banner, rolls);
    }

    /// <summary>For debugging; it does not save.</summary>
    public void ObtainAllCharacters()
    {
        foreach (var character in AssetsManager.Instance.characters)
        {
            Save.AddItemObtained(new ObtainedItem(character.itemID, ItemType.Character));
            Log.Info(character.itemID);
        }
    }

    /// <summary>
    /// Writes into the two existing records, since the history panel's reset button is bound to one
    /// of them. A field added here needs its twin in SaveData, or it will not outlast the session.
    /// </summary>
    public void LoadData(GameData data)
    {
        bannerCharacterProgress.fiveStarPityCounter = data.fiveStarPityCounter;
        bannerCharacterProgress.fourStarPityCounter = data.fourStarPityCounter;
        bannerCharacterProgress.guaranteedLimitedFiveStar = data.guaranteedLimitedFiveStar;
        bannerCharacterProgress.guaranteedLimitedFourStar = data.guaranteedLimitedFourStar;
        bannerLightconeProgress.fiveStarPityCounter = data.fiveStarLightconePityCounter;
        bannerLightconeProgress.fourStarPityCounter = data.fourStarLightconePityCounter;
        bannerLightconeProgress.guaranteedLimitedFiveStar = data.guaranteedLightconeLimitedFiveStar;
        bannerLightconeProgress.guaranteedLimitedFourStar = data.guaranteedLightconeLimitedFourStar;
        numberOfWins = data.numberOfWins;
        totalPulls = data.totalPulls;
        fiveStarsPulled = data.fiveStarsPulled;
        fourStarsPulled = data.fourStarsPulled;
        threeStarsPulled = data.threeStarsPulled;
    }

    /// <summary>
    /// The character record goes under the plain names and the other under those with Lightcone in
    /// them. The types match, so the compiler would not notice a mix-up of the two.
    /// </summary>
    public void SaveData(GameData data)
    {
        data.fiveStarPityCounter = bannerCharacterProgress.fiveStarPityCounter;
        data.fourStarPityCounter = bannerCharacterProgress.fourStarPityCounter;
        data.guaranteedLimitedFiveStar = bannerCharacterProgress.guaranteedLimitedFiveStar;
        data.guaranteedLimitedFourStar = bannerCharacterProgress.guaranteedLimitedFourStar;
        data.fiveStarLightconePityCounter = bannerLightconeProgress.fiveStarPityCounter;
        data.fourStarLightconePityCounter = bannerLightconeProgress.fourStarPityCounter;
        data.guaranteedLightconeLimitedFiveStar = bannerLightconeProgress.guaranteedLimitedFiveStar;
        data.guaranteedLightconeLimitedFourStar = bannerLightconeProgress.guaranteedLimitedFourStar;
        data.numberOfWins = numberOfWins;
        data.totalPulls = totalPulls;
        data.fiveStarsPulled = fiveStarsPulled;
        data.fourStarsPulled = fourStarsPulled;
        data.threeStarsPulled = threeStarsPulled;
    }

    protected override void OnCreate()
    {
        Singleton.TakeOver(this);
        App.Current.TargetFrameRate = 60;
        // The list asks this object for its cells through IListSource, which the banner part of
        // the class implements.
        scroller.Source = this;
        LoadVariantData();
    }

    /// <summary>
    /// Each item enters the history, then takes at most one further way. Golden trash is tested
    /// first, so it goes to the wallet whatever its rarity; other items need a rarity of 3 or more
    /// to be added to the inventory.
    /// </summary>
    static void Book(Item item, BannerData banner)
    {
        Save.AddItemToGachaHistory(new GachaHistoryItem(item.itemName, item.rarity, banner.warpType));
        if (item.itemType == ItemType.GoldenTrash)
            MoneyManager.Instance.Add(CurrencyType.GoldenTrash, 1);
        else if (item.rarity >= 3)
            Save.AddItemObtained(new ObtainedItem(item.itemID, item.itemType));
    }

    static void ReportPull(BannerData banner, int rolls)
    {
        // This event names the featured item, so a banner that is not regular needs a
        // rateUpFiveStar. Such a pull logs two events, this one and the one by kind, each carrying
        // the number of rolls: a ten-pull logs 10 once, not 1 ten times.
        if (banner.warpType != WarpType.RegularWarp)
            Device.Analytics.LogAppEvent(
                "banner_pulled",
                rolls,
                banner.rateUpFiveStar!.itemID,
                "Player pulled on a rate up banner"
            );
        string byKind = banner.warpType switch
        {
            WarpType.CharacterWarp => "character_banner_pulled",
            WarpType.LightconeWarp => "lightcone_banner_pulled",
            _ => "regular_banner_pulled",
        };
        Device.Analytics.LogAppEvent(byKind, rolls);
    }

    /// <summary>
    /// Only opens a panel; RollGacha then returns without trying the payment again.
    /// </summary>
    void OfferWayToPay()
    {
        if (MoneyManager.Instance.CanConvertStellarJadeToSpecialPass())
            starRailPassConverter.Node.Active = true;
        else
            watchAdsPanel.Active = true;
    }
}
