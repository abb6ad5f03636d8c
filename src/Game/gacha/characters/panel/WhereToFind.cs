/*
 * Writes the title and the hint for an item the player lacks, from the current banners and the
 * shop's list.
 */
namespace ZestyRoamer.Gacha;

/// <summary>Tells a player who lacks a character or a light cone where it can be had.</summary>
public static class WhereToFind
{
    public static string Title(Item item) =>
        item is Character ? $"{item.itemName} is not aboard yet" : $"{item.itemName} is not yours yet";

    public static string Hint(Item item)
    {
        var gacha = GachaManager.Instance!;
        var banners = item is Lightcone ? gacha.lightconeBanners : gacha.characterBanners;
        // A banner counts whether it features the item as its five-star or among its four-stars.
        // The first match wins, so an item on two banners is told of only once.
        var featured = Array.Find(
            banners,
            banner => banner.rateUpFiveStar == item || banner.rateUpFourStar.Contains(item)
        );
        string them = item is Character ? "them" : "it";
        string hint =
            featured != null
                ? $"Featured on the warp \"{featured.bannerName}\"."
                : $"Any warp may bring {them}.";
        return Store.ShopHandler.MainCharacters.Contains(item.itemID)
            ? hint + $" The shop trades {them} for golden trash."
            : hint;
    }
}
