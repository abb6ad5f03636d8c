/*
 * Takes the studio through making a banner: choosing and framing a picture, naming it, sending it,
 * and recovering from missing input or a failed upload. The tests press the studio's buttons
 * through the game and then read the request that reached Studio.Route, the messages on screen,
 * and the analytics events. The creation event and the emptied form belong to a successful upload
 * only; after a failure the entries stay for another try.
 */
using System.Text.Json.Nodes;
using ZestyRoamer.Gacha;
using ZestyRoamer.Store;

namespace ZestyRoamer.Tests;

public sealed class BannerCreatorTests
{
    const string CreatedEvent = "variant_banner_created";

    [Fact]
    public void A_framed_and_named_picture_is_uploaded_and_the_studio_starts_afresh()
    {
        using var game = TestGame.SignedIn();
        // The studio takes its character from the banner on display, which at the start is the
        // first variant banner; the same id must come back in the request and in the event.
        var hero = GachaManager.Instance!.ListVariantBanners[0].rateUpFiveStar!;
        game.ClickThrough("Studio");
        Assert.True(game.ShowsText("Your Character Name: " + hero.itemName));
        game.Choose(Studio.Flag().EncodePng());
        // The drag before "Next" shifts the picture within its frame. The one after it sets the
        // pivot sent as PivotX and PivotY, and leaves the picture where it was.
        game.Pan(64, 0);
        game.ClickThrough("Next");
        game.Pan(-64 - 51.2f, 51.2f);
        game.ClickThrough("Done");
        game.Type("Banner name", "Trial and Error");
        game.SendBanner();

        Assert.True(game.ShowsText("Your banner was created successfully"));
        var body = JsonNode.Parse(Assert.Single(game.Network.Sent(Studio.Route)).Body)!;
        var meta = body["meta"]!;
        Assert.Equal(
            (hero.itemID, "Trial and Error"),
            ((string)meta["CharacterID"]!, (string)meta["BannerName"]!)
        );
        Assert.Equal(0.618, (double)meta["PivotX"]!, tolerance: 0.001);
        Assert.Equal(0.44, (double)meta["PivotY"]!, tolerance: 0.001);
        Assert.Equal(
            hero.itemID,
            game.Events.Single(each => each.Name == CreatedEvent).Parameters[Analytics.ContentId]
        );

        // Dragged a quarter of the frame to the right, the colours meet three quarters of the way across.
        string base64 = ((string)body["image"]!).Split(',')[1];
        string file = Path.Combine(game.Folder, "sent.png");
        File.WriteAllBytes(file, Convert.FromBase64String(base64));
        var sheet = Texture.Load(file)!;
        // The samples lie just left and just right of the place where red turns to blue, so a
        // wrong shift in either direction fails.
        Assert.Equal((Color.Red, Studio.Blue), (sheet.GetPixel(485, 400), sheet.GetPixel(520, 400)));
        // Neither the picture's data nor the player's token may reach the log. The first 80
        // characters are enough to recognise the picture.
        Assert.DoesNotContain(game.Logged, line => line.Contains(base64[..80]) || line.Contains(game.Token!));

        game.ClickThrough("OK");
        Assert.False(game.Find<BotCreateUI>().canvasGroup.IsShown);
        game.ClickThrough("Studio");
        Assert.True(game.ShowsText("Your picture goes here"));
        Assert.Equal("", game.Find<BotCreateUI>().BannerName.Text);
    }

    [Fact]
    public void A_missing_name_picture_or_account_is_reported_in_that_order_before_any_question_and_nothing_is_sent()
    {
        using var game = TestGame.AtHub();
        // Presses the button, checks for the complaint and that no confirmation was asked, then
        // closes the message so the next step finds the studio free.
        void Expect(string complaint)
        {
            game.ClickThrough("Create banner");
            Assert.Contains(complaint, game.Texts);
            Assert.False(game.ShowsText("Are you sure"));
            game.ClickThrough("OK");
        }

        game.ClickThrough("Studio");
        // All three things are missing here, yet only the name is complained about. Each later
        // step supplies one more, until just the account is lacking.
        Expect("Your character's name cannot by empty");
        game.Type("Banner name", "Daybreak");
        Expect("Your character's avatar cannot by empty");
        game.FillIn("Daybreak");
        Expect("You need to be signed in to create a bot");
        Assert.Empty(game.Network.Sent(Studio.Route));
    }

    [Theory]
    [InlineData(BadReply.ErrorStatus, "Error: HTTP 500")]
    [InlineData(BadReply.Stall, "Error: Request timeout")]
    public void A_failed_upload_says_so_and_can_be_tried_again(BadReply reply, string message)
    {
        using var game = TestGame.SignedIn();
        game.Network.Answer(Studio.Route, reply);
        game.ClickThrough("Studio");
        game.FillIn("Daybreak");
        game.SendBanner();
        // An error status has already ended the upload, while a stalled one still holds the
        // overlay. The patience of 31 lets it run into its timeout.
        Assert.Equal(reply == BadReply.Stall, LoadingOverlay.IsShown);
        game.WaitUntil(() => game.ShowsText(message), patience: 31);
        Assert.DoesNotContain(game.Events, each => each.Name == CreatedEvent);

        game.Network.Mend(Studio.Route);
        game.ClickThrough("OK");
        // Sent again without filling anything in, so the name and picture must have survived the
        // failure.
        game.SendBanner();
        Assert.True(game.ShowsText("Your banner was created successfully"));
    }

    [Fact]
    public void The_studio_opens_only_for_a_character_banner()
    {
        using var game = TestGame.AtHub();
        game.ClickThrough("Swap banners", GachaManager.Instance!.lightconeBanners[0].name);
        Assert.False(game.CanClick("Studio"));
        // Opens the studio directly, since a hidden button alone would not prove that Open refuses
        // for a lightcone banner. The wait gives a wrongly opened panel time to appear.
        game.Find<BotCreateUI>().Open();
        game.Wait(0.4f);
        Assert.False(game.ShowsText("Poster studio"));
    }
}
