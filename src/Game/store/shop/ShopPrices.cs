/*
 * Holds the shop's amounts and prices, loaded from "shop/prices"; the costume draw costs stellar
 * jade and the other wares golden trash.
 */
namespace ZestyRoamer.Store;

/// <summary>What the shop asks and gives.</summary>
public sealed class ShopPrices : Asset
{
    public int costumesAmount = 10;
    public int stellarJadeRequired = 10000;
    public int pullsAmount = 100;
    public int goldenTrashRequiredForTickets = 1;
    public int goldenTrashRequiredForMC = 3;
    public int goldenTrashRequiredForTrashSkin = 3;
    public int goldenTrashRequiredForGoldenTrashSkin = 5;
}
