/*
 * Holds four balances that are changed in place and copied from and to GameData by LoadData and
 * SaveData. BalanceOf finds the balance for a type, and CanAdd makes the range check that Add and
 * the jade conversion pass before they raise a balance. Consume makes its own checks for spending.
 * Refused amounts are logged and reported as false, so callers must look at the result.
 */
namespace ZestyRoamer;

/// <summary>
/// The wallet. Rewards come in through <see cref="Add"/> and prices are paid through <see cref="Consume"/>; both
/// refuse an amount that is negative or that the balance cannot hold, so no balance is ever negative or wrapped.
/// </summary>
public sealed class MoneyManager : Component, IDataPersistence
{
    /// <summary>
    /// Jade paid for one special pass.
    /// </summary>
    public const int SPECIALPASS_TO_STELLARJADE_RATIO = 160;
    public const int FirstLoginGift = 3;

    public readonly Currency starRailPass = new(CurrencyType.StarRailPass, 0);
    public readonly Currency starRailSpecialPass = new(CurrencyType.StarRailSpecialPass, 0);
    public readonly Currency stellarJade = new(CurrencyType.StellarJade, 0);
    public readonly Currency goldenTrash = new(CurrencyType.GoldenTrash, 0);

    public static MoneyManager Instance => Singleton.Require<MoneyManager>();

    /// <summary>
    /// Hands out the live balance, not a copy, so a write to it changes the wallet. A value outside
    /// the enum gives null, which Consume and CanAdd turn into false.
    /// </summary>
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
        // Subtracting a negative price would raise the balance.
        if (price.amount < 0)
            return Refuse($"A price of {price.amount} {price.currencyType}");
        if (balance.amount < price.amount)
        {
            Log.Info($"Not enough {price.currencyType}");
            return false;
        }
        balance.amount -= price.amount;
        return true;
    }

    /// <summary>Adds a reward, or refuses and changes nothing.</summary>
    public bool Add(CurrencyType type, long amount) =>
        CanAdd(type, amount)
            ? Credit(BalanceOf(type)!, (int)amount)
            : Refuse($"Adding {amount} {type} to the balance");

    /// <summary>Whether the balance can take that much more.</summary>
    public bool CanAdd(CurrencyType type, long amount) =>
        BalanceOf(type) is { } balance && amount >= 0 && amount <= int.MaxValue - balance.amount;

    public bool CanConvertStellarJadeToSpecialPass() =>
        stellarJade.amount >= SPECIALPASS_TO_STELLARJADE_RATIO;

    public bool ConvertStellarJadeToSpecialPass(int passes)
    {
        // Room for the passes is checked before any jade is taken, so a payment cannot end without
        // its passes. This also refuses a negative count; zero passes cost nothing and succeed.
        if (!CanAdd(CurrencyType.StarRailSpecialPass, passes))
            return Refuse($"Converting jade into {passes} special passes");
        // Multiplied as long because an int would wrap: 20,000,000 passes cost 3,200,000,000 jade,
        // above int.MaxValue. The check below makes the later cast to int exact.
        long price = (long)passes * SPECIALPASS_TO_STELLARJADE_RATIO;
        if (price > int.MaxValue)
            return Refuse($"Converting {price} jade into special passes");
        bool paid = Consume(new Currency(CurrencyType.StellarJade, (int)price));
        // No second check is needed, since Consume touched the jade and not the passes that CanAdd
        // measured.
        if (paid)
            starRailSpecialPass.amount += passes;
        return paid;
    }

    public void GiftFirstTimeLogin()
    {
        var save = DataPersistenceManager.instance.gameData;
        // The flag lives in the game data, so the gift is not repeated for a save that already
        // carries it.
        if (save.hasReceivedFirstTimeLoginReward)
            return;
        Add(CurrencyType.GoldenTrash, FirstLoginGift);
        save.hasReceivedFirstTimeLoginReward = true;
    }

    /// <summary>
    /// Overwrites the amounts but keeps the Currency objects, so references obtained earlier show
    /// the loaded values.
    /// </summary>
    public void LoadData(GameData data)
    {
        starRailPass.amount = Checked(data.starRailPass, CurrencyType.StarRailPass);
        starRailSpecialPass.amount = Checked(data.starRailSpecialPass, CurrencyType.StarRailSpecialPass);
        stellarJade.amount = Checked(data.stellarJade, CurrencyType.StellarJade);
        goldenTrash.amount = Checked(data.goldenTrash, CurrencyType.GoldenTrash);
    }

    public void SaveData(GameData data)
    {
        data.starRailPass = starRailPass.amount;
        data.starRailSpecialPass = starRailSpecialPass.amount;
        data.stellarJade = stellarJade.amount;
        data.goldenTrash = goldenTrash.amount;
    }

    protected override void OnCreate() => Singleton.KeepForever(this);

    // A file edited by hand, or written by an older game that let a balance wrap.
    static int Checked(int saved, CurrencyType type)
    {
        // CanAdd relies on this: with a negative balance, int.MaxValue - balance.amount would
        // itself overflow.
        if (saved >= 0)
            return saved;
        Log.Error($"The save holds {saved} {type}, which is read as 0");
        return 0;
    }

    /// <summary>
    /// Checks nothing itself; Add calls it after CanAdd, which also makes the cast to int exact.
    /// </summary>
    static bool Credit(Currency balance, int amount)
    {
        balance.amount += amount;
        return true;
    }

    static bool Refuse(string what)
    {
        Log.Error(what + " was refused: the amount is negative or too large");
        return false;
    }
}
