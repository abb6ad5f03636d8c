/*
 * Plays gifts to a character in a full test game and checks the face, the spoken line, the sounds,
 * the stock, the wallet and the logged events that follow. Offer does the set-up: it rewrites the
 * shared Catalogue, stocks the gift, opens the character screen and returns the taste it
 * installed. A test may still change that taste before it clicks, because the character holds the
 * same object. Clicks then go through the button named after the item, and results are read from
 * the screen or the save.
 */
using ZestyRoamer.Gacha;
using static ZestyRoamer.Tests.CharacterScreen;

namespace ZestyRoamer.Tests;

public class GiftTests
{
    const string Thanks = "Thank you.";
    const string Enough = "No more!";

    static Item Jade => Catalogue.GetMiscellaneousItemByID("JadeGift")!;
    static Item Banana => Catalogue.GetMiscellaneousItemByID("Banana")!;

    [Theory]
    [InlineData(CharacterReaction.Loves, "loveEmotion", "beaming")]
    [InlineData(CharacterReaction.Likes, "happyEmotion", "beaming")]
    [InlineData(CharacterReaction.Neutral, "normalEmotion", "normal")]
    [InlineData(CharacterReaction.Dislikes, "angryEmotion", "serious")]
    [InlineData(CharacterReaction.ReallyDislikes, "angryEmotion", "angry")]
    [InlineData(CharacterReaction.HeartBroken, "sadEmotion", "sad")]
    [InlineData(CharacterReaction.Intrigued, "surprisedEmotion", "serious")]
    public void A_gift_gets_a_face_a_sound_and_a_line_for_three_seconds(
        CharacterReaction reaction,
        string sound,
        string eyes
    )
    {
        using var game = TestGame.AtHub();
        // The taste is changed after the panel has opened, so the reaction has to be looked up
        // when the gift is given and not when the button is built.
        Offer(game, Banana, held: 1).preferenceType = reaction;
        game.Click(Banana.itemName);
        // The two waits stand on either side of three seconds: at 2.9 the face and the line are
        // still there, at 3.1 both are gone.
        game.Wait(2.9f);
        Assert.Contains(sound, game.Heard);
        Assert.EndsWith(eyes, Handler.eye.Sprite!.Name);
        Assert.Contains(Thanks, game.Texts);

        game.Wait(0.2f);
        Assert.Equal(Handler.sprites.normalEye, Handler.eye.Sprite);
        Assert.DoesNotContain(Thanks, game.Texts);
    }

    [Fact]
    public void The_third_gift_overfeeds_until_the_character_is_picked_anew_and_the_stock_runs_out()
    {
        using var game = TestGame.AtHub();
        // Four bananas allow three gifts up to the threshold and one after the tally is cleared.
        // The fifth Give finds nothing left, so the event count stays at 4.
        Offer(game, Banana, held: 4);
        Assert.Equal([Thanks, Thanks, Enough], [Give(), Give(), Give()]);
        Assert.Equal(Handler.sprites.stomachFullEye, Handler.eye.Sprite);

        // Setting the same character again is enough to clear the tally: the fourth gift gets a
        // thank-you instead of another refusal.
        Handler.SetCurrentCharacter(Handler.currentCharacter!);
        Assert.Equal(Thanks, Give());
        Assert.Contains("0", game.Texts);
        Give();
        Assert.Equal(4, game.Events.Count(each => each.Name == "gift_button_clicked"));
        Assert.False(game.Save.HasObtainedItem(Banana.itemID));
        Assert.False(game.CanClick(Banana.itemName));

        string Give()
        {
            game.ClickAndSettle(Banana.itemName);
            return DialogueManager.Instance!.dialogueText.Text;
        }
    }

    /// <summary>
    /// Exactly 100 jade is not enough to give, so the wallet stays at 100, while 101 leaves 1. With
    /// 150 handed back, 500 becomes 500 - 100 + 150 = 550.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 100)]
    [InlineData(101, 0, 1)]
    [InlineData(500, 150, 550)]
    public void Jade_goes_a_hundred_at_a_time_and_may_be_handed_back(int jade, int returned, int left)
    {
        using var game = TestGame.AtHub(save => save.stellarJade = jade);
        // Jade has no stock of its own to fill, hence held: 0; the amount in the wallet decides
        // whether it can be given.
        Offer(game, Jade, held: 0).giftAction =
            returned > 0 ? new ReturnJadeAction { returnAmount = returned } : null;
        game.Click(Jade.itemName);
        Assert.Equal(left, game.Wallet.stellarJade.amount);
        Assert.Equal(left != jade, game.ShowsText("+100"));
    }

    [Fact]
    public void Counts_follow_the_stock_and_the_wallet_and_an_empty_stock_greys_its_button()
    {
        using var game = TestGame.AtHub(save => save.stellarJade = 250);
        // The bananas are stocked here because Offer stocks just the gift it is asked for. One
        // gift leaves 149, which is still shown as 99+.
        game.Give([Banana], 150);
        Offer(game, Jade, held: 0);
        game.ClickAndSettle(Banana.itemName);
        Assert.Equal("99+", CountOn(Banana));

        game.ClickAndSettle(Jade.itemName);
        Assert.Equal("99+", CountOn(Jade));
        game.ClickAndSettle(Jade.itemName);
        // Two gifts take the wallet from 250 to 150 and then to 50, which is too little for
        // another hundred.
        Assert.Equal(("50", false), (CountOn(Jade), game.CanClick(Jade.itemName)));
        game.Wallet.stellarJade.amount += 60;
        // The wallet changes without a click here, so the button needs frames to notice it: 50 +
        // 60 = 110 is shown as 99+ and can be given again.
        game.Frames();
        Assert.Equal(("99+", true), (CountOn(Jade), game.CanClick(Jade.itemName)));

        static string CountOn(Item gift) =>
            Scenes.FindAll<GiftButton>().Single(button => button.giftData == gift).quantityCount.Text;
    }

    [Fact]
    public void A_click_pressed_and_released_within_one_frame_gives_one_gift()
    {
        using var game = TestGame.AtHub();
        Offer(game, Banana, held: 5);
        var point = game.PointOn(Scenes.FindAll<GiftButton>().Single(each => each.giftData == Banana).button);
        // As the window hands it over: where the pointer is before each change of the button.
        game.MoveTo(point);
        // Press and release are both queued before the wait, so a check of the button's state once
        // per frame would miss the click, and counting both changes would give two gifts.
        Input.QueueKey(Key.Pointer, down: true);
        game.MoveTo(point);
        Input.QueueKey(Key.Pointer, down: false);
        game.Wait(1);
        Assert.Equal(4, game.Save.GetObtainedItem(Banana.itemID)!.quantity);
        Assert.Single(game.Events, each => each.Name == "gift_button_clicked");
    }

    [Fact]
    public void The_reload_of_a_handed_back_gift_keeps_the_tally_and_the_stock_right()
    {
        using var game = TestGame.AtHub();
        // The action pays jade back after the gift, yet the bananas themselves are used up: 20 - 3
        // = 17. The refusal at the third shows that the tally was not started afresh in between.
        Offer(game, Banana, held: 20).giftAction = new ReturnJadeAction { returnAmount = 1 };
        for (int i = 0; i < 3; i++)
            game.ClickAndSettle(Banana.itemName);
        Assert.Contains(Enough, game.Texts);
        Assert.Contains("17", game.Texts);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Rapid_gifts_leave_the_doll_at_its_size(int zoom)
    {
        using var game = TestGame.AtHub();
        Offer(game, Banana, held: 50);
        // In the zoomed view a gift brings up no line of thanks, which is checked once before the
        // rapid clicks begin.
        if (zoom == 2)
        {
            Handler.ZoomCharacterIn();
            game.Wait(0.1f);
            game.ClickAndSettle(Banana.itemName);
            Assert.DoesNotContain(Thanks, game.Texts);
        }
        // The gap grows from 0 to 8 frames and starts over, so clicks land at different moments of
        // the doll's movement.
        for (int i = 0; i < 30; i++)
        {
            game.Click(Banana.itemName);
            game.Frames(i % 9);
        }
        game.Wait(1);
        // Thirty gifts out of 50 would leave 20, and at most 45 left means that at least five went
        // through. Without the upper bound the test would pass even if the clicks did nothing.
        Assert.InRange(game.Save.GetObtainedItem(Banana.itemID)!.quantity, 20, 45);
        // A movement that began from a half-scaled doll would leave it larger or smaller than its
        // zoom.
        Assert.Equal(new Vector2(zoom), Handler.Node.Scale);
    }

    /// <summary>Opens the gifts for a character who has this one taste, and has had enough at the third.</summary>
    static ItemPreference Offer(TestGame game, Item gift, int held)
    {
        var taste = new ItemPreference(gift) { responseDialogues = [Thanks] };
        // The whole list is replaced, so the character has no taste for other items. This has to
        // happen before the character screen opens below.
        Catalogue.characters[0].itemPreferences = [taste];
        Catalogue.overloadGiftResponsesDialogue!.reponses =
        [
            new()
            {
                item = gift,
                threshold = 3,
                responses = [Enough],
            },
        ];
        game.Give([gift], held);
        game.OpenCharacters(Catalogue.characters[0]);
        game.ClickAndSettle("Gifts");
        return taste;
    }
}
