/*
 * Ties an amount to its kind of money; both fields can change after construction.
 */
namespace ZestyRoamer;

public enum CurrencyType
{
    StarRailPass,
    StarRailSpecialPass,
    StellarJade,
    GoldenTrash,
}

/// <summary>A balance or a price.</summary>
public sealed class Currency(CurrencyType currencyType, int amount)
{
    public CurrencyType currencyType = currencyType;
    public int amount = amount;
}
