/*
 * Audits the gift data of the whole catalogue without playing the gift screen: the game is started
 * just to load it. One test compares the sets of gifts, tastes and overload responses, the other
 * compares the jade a gift costs with what the receiver hands back.
 */
using ZestyRoamer.Gacha;
using static ZestyRoamer.Tests.CharacterScreen;

namespace ZestyRoamer.Tests;

public class GiftContentTests
{
    [Fact]
    public void No_gift_is_taken_without_a_reaction_and_every_reaction_occurs()
    {
        using var game = TestGame.AtHub();
        var gifts = Catalogue.allMiscellaneousItems.Where(item => item.itemType == ItemType.Item).ToHashSet();
        var tastes = Catalogue.characters.SelectMany(character => character.itemPreferences).ToList();
        var overload = Catalogue.overloadGiftResponsesDialogue!.reponses;

        // Comparing sets catches a missing gift as well as a taste for something that is not a
        // gift, but not a gift listed twice.
        Assert.All(
            Catalogue.characters,
            character =>
                Assert.Equal(gifts, character.itemPreferences.Select(taste => taste.item).ToHashSet())
        );
        Assert.All(tastes, taste => Assert.NotEmpty(taste.responseDialogues));
        // The enum values come in ascending order, so the reactions found are sorted to match.
        Assert.Equal(
            Enum.GetValues<CharacterReaction>(),
            tastes.Select(taste => taste.preferenceType).Distinct().Order()
        );
        Assert.Contains(tastes, taste => taste.giftAction is ReturnJadeAction { returnAmount: > 0 });

        Assert.Equal(gifts, overload.Select(row => row.item).ToHashSet());
        // The item id is passed as the message, to name the faulty row.
        Assert.All(
            overload,
            row => Assert.True(row is { threshold: > 1, responses.Count: > 0 }, row.item.itemID)
        );
    }

    [Fact]
    public void No_gift_hands_back_more_jade_than_it_took()
    {
        using var game = TestGame.AtHub();
        Assert.All(
            Catalogue.characters.SelectMany(character =>
                character.itemPreferences.Select(taste => (character.itemID, taste))
            ),
            pair =>
            {
                var (who, taste) = pair;
                // A gift other than jade costs no jade here, so any positive return on it fails.
                int paid = taste.item.itemID == GiftButton.JadeGiftID ? GiftButton.JadePerGift : 0;
                int returned = taste.giftAction is ReturnJadeAction action ? action.returnAmount : 0;
                Assert.True(returned <= paid, $"{who} hands back {returned} jade for {taste.item.itemID}");
            }
        );
    }
}
