namespace ZestyRoamer;

/// <summary>The wallet. Rewards add to a balance directly; prices are paid through <see cref="Consume"/>.</summary>
public sealed class MoneyManager : Component, IDataPersistence
{
    public const int SPECIALPASS_TO_STELLARJADE_RATIO = 160;
    public const int FirstLoginGift = 3;

    public readonly Currency starRailPass = new(CurrencyType.StarRailPass, 0);
    public readonly Currency starRailSpecialPass = new(CurrencyType.StarRailSpecialPass, 0);
    public readonly Currency stellarJade = new(CurrencyType.StellarJade, 0);
    public readonly Currency goldenTrash = new(CurrencyType.GoldenTrash, 0);

    public static MoneyManager Instance => Singleton.Require<MoneyManager>();

    public Currency? BalanceOf(CurrencyType type) =>
        type switch
        {
            CurrencyType.StarRailPass => starRailPass,
            CurrencyType.StarRailSpecialPass => starRailSpecialPass,
            CurrencyType.StellarJade => stellarJade,
            CurrencyType.GoldenTrash => goldenTrash,
            _ => null,
        };

    /// <summary>Pays the price, or refuses and changes nothing.</summary>
    public bool Consume(Currency price)
    {
        if (BalanceOf(price.currencyType) is not { } balance)
            return false;
        if (balance.amount < price.amount)
        {
            Log.Info($"Not enough {price.currencyType}");
            return false;
        }
        balance.amount -= price.amount;
        return true;
    }

    public bool CanConvertStellarJadeToSpecialPass() =>
        stellarJade.amount >= SPECIALPASS_TO_STELLARJADE_RATIO;

    public bool ConvertStellarJadeToSpecialPass(int passes)
    {
        bool paid = Consume(
            new Currency(CurrencyType.StellarJade, passes * SPECIALPASS_TO_STELLARJADE_RATIO)
        );
        if (paid)
            starRailSpecialPass.amount += passes;
        return paid;
    }

    public void GiftFirstTimeLogin()
    {
        var save = DataPersistenceManager.instance.gameData;
        if (save.hasReceivedFirstTimeLoginReward)
            return;
        goldenTrash.amount += FirstLoginGift;
        save.hasReceivedFirstTimeLoginReward = true;
    }

    public void LoadData(GameData data)
    {
        starRailPass.amount = data.starRailPass;
        starRailSpecialPass.amount = data.starRailSpecialPass;
        stellarJade.amount = data.stellarJade;
        goldenTrash.amount = data.goldenTrash;
    }

    public void SaveData(GameData data)
    {
        data.starRailPass = starRailPass.amount;
        data.starRailSpecialPass = starRailSpecialPass.amount;
        data.stellarJade = stellarJade.amount;
        data.goldenTrash = goldenTrash.amount;
    }

    protected override void OnCreate() => Singleton.KeepForever(this);
}
