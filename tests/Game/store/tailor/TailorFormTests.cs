/*
 * Plays the costume order form against the test services and checks both what the player is told
 * and what the service received. A test reaches the form through AtForm, fills it in and calls
 * Send, which confirms and waits for the reply. Network answers are replaced where a failure is
 * wanted, and must be set before the click that makes the request. Balances start at 250 and an
 * order costs 100, which the expected figures rest on.
 */
using System.Text.Json.Nodes;
using ZestyRoamer.Store;

namespace ZestyRoamer.Tests;

public class TailorFormTests
{
    const string CreateOrder = "create-order";
    /// <summary>
    /// What an order without a picture carries: the data prefix with nothing after it. Its length
    /// also serves to cut the prefix off a picture that was sent.
    /// </summary>
    const string NoPicture = "data:image/png;base64,";

    [Fact]
    public void Six_letters_make_an_order_that_costs_its_price_until_the_coins_run_out()
    {
        using var game = AtForm();
        Assert.True(game.ShowsText("Each order costs 100") && game.ShowsText("<color=yellow>20%"));
        // Five letters, one too few. "A cape" passes with six, its space included.
        game.Type("Description", "Scarf");
        Send(game);
        Assert.Empty(game.Network.Sent(CreateOrder));

        game.Type("Description", "A cape");
        Send(game);
        Assert.Contains(
            "Order sent successfully!\nEstimated time to complete your order is 1 hours",
            game.Texts
        );
        var body = JsonNode.Parse(game.Network.Sent(CreateOrder).Single().Body)!.AsObject();
        Assert.Equal(["request", "app_id", "purchase_id"], body.Select(member => member.Key));
        Assert.Equal($$"""{"image":"{{NoPicture}}","message":"A cape"}""", body["request"]!.ToJsonString());
        // 250 less the price of 100.
        Assert.Contains("150", game.Texts);
        game.Click("OK");
        Assert.Equal("", game.Find<TailorFormHandler>().message.Text);

        // The first round takes the coins from 150 to 50 and the other four are refused, so the
        // balance stays at 50. The last dialog is left open for the notice to be read.
        for (int i = 0; i < 5; i++)
        {
            if (i > 0)
                game.Click("OK");
            game.Type("Description", "A cape");
            Send(game);
        }
        Assert.True(game.ShowsText("Not enough PlinkPlink coin"));
        Assert.Equal(50, CreditManager.Instance.CurrentBalance);
    }

    [Fact]
    public void An_order_that_was_not_taken_is_never_reported_as_sent()
    {
        using var game = AtForm();
        game.Type("Description", "A long red cape");
        // Sends the same order again and expects a failure notice with the full 250 still there.
        // It closes the dialog at the end, so that the next case starts from the form.
        void AssertFails(string? told = null)
        {
            Send(game);
            Assert.Contains(told ?? "And error occured while sending the costume order!", game.Texts);
            Assert.Equal(250, CreditManager.Instance.CurrentBalance);
            game.Click("OK");
        }

        // Goes through all the kinds of bad reply; a refused connection is the one with a text of
        // its own.
        foreach (var bad in Enum.GetValues<BadReply>())
        {
            game.Network.Answer(CreateOrder, bad);
            AssertFails(bad == BadReply.Refused ? CreditManager.NotReachedText : null);
        }
        // The second case has status 200 and a body that speaks of success, yet it must count as a
        // failure: a good status alone does not prove that the order was taken.
        foreach (
            var (body, status) in new[] { ("""{"message":"Closed today"}""", 503), ("""{"code":200}""", 200) }
        )
        {
            game.Network.Answer(CreateOrder, body, status);
            AssertFails();
        }

        // The service takes the order, and its reply is lost.
        game.Network.AnswerAfterServing(CreateOrder, BadReply.Garbage);
        Send(game);
        Assert.True(game.ShowsText("Order sent successfully!"));
        Assert.Equal(150, CreditManager.Instance.CurrentBalance);
        // One order at the service and one charge: recovering from the lost reply must not place
        // the order twice.
        Assert.Single(
            game.Services.Get("/v1/tailor/query-user-orders/" + GameSettings.AppId, game.Token).Body.AsArray()
        );
    }

    /// <summary>
    /// The first reply is no JSON at all; the second can be read but has a negative price, so it
    /// has to be turned down for its content.
    /// </summary>
    [Theory]
    [InlineData(" ")]
    [InlineData("""{"price":-100,"eta":1,"resell_percentage":20}""")]
    public void After_the_terms_fail_to_load_the_send_button_asks_for_them_again(string terms)
    {
        using var game = AtForm(network => network.Answer("get-public-config", terms));
        Assert.Contains(TailorFormHandler.TailorConfigurationUnavailableText, game.Texts);
        game.Network.Mend("get-public-config");
        game.Type("Description", "A long red cape");
        Send(game);
        Assert.True(game.ShowsText("Each order costs"));
        // With the terms missing, the same button fetched them instead of ordering, even though
        // the description was long enough.
        Assert.Empty(game.Network.Sent(CreateOrder));
    }

    [Fact]
    public void A_picture_is_enough_and_is_sent_scaled_while_anything_else_leaves_the_form_empty()
    {
        using var game = AtForm();
        var form = game.Find<TailorFormHandler>();
        string path = Path.Combine(game.Folder, "wish.png");
        void Pick(DialogAnswer answer)
        {
            game.Host.Picks = answer;
            game.Click("Upload");
            game.Frames(2);
        }

        // A null path without an error is a cancelled dialog. Nothing is clicked away afterwards,
        // so it must not leave a notice in front of "Upload".
        Pick(new(null));
        File.WriteAllText(path, "no picture");
        foreach (
            var (answer, notice) in new (DialogAnswer, string)[]
            {
                (new(path), "cannot be used"),
                (new(null, "No portal"), "no file dialog"),
            }
        )
        {
            Pick(answer);
            Assert.True(game.ShowsText(notice));
            game.Click("OK");
        }
        Assert.False(form.ValidImage());

        File.WriteAllBytes(path, Texture.FromPixels(40, 20, (_, _) => Theme.Rose).EncodePng());
        Pick(new(path));
        Assert.False(game.ShowsText("No picture yet"));
        Send(game);
        Assert.True(game.ShowsText("Order sent successfully!"));
        // Taken from the request body, so that the check covers the picture as it was sent and not
        // as the form holds it.
        string sent = (string)
            JsonNode.Parse(game.Network.Sent(CreateOrder).Single().Body)!["request"]!["image"]!;
        File.WriteAllBytes(path, Convert.FromBase64String(sent[NoPicture.Length..]));
        // 40 by 20 is scaled by 12.8, which keeps its proportions.
        Assert.True(Texture.Load(path) is { Width: 512, Height: 256 });
        game.Click("OK");
        Assert.Equal(
            (false, true, true),
            (form.ValidImage(), game.CanClick("Upload"), game.ShowsText("No picture yet"))
        );

        // Sending has emptied the form, so a picture is picked again to test "Remove" by itself.
        Pick(new(path));
        game.Click("Remove");
        Assert.Equal((false, true), (form.ValidImage(), game.CanClick("Upload")));
    }

    /// <summary>
    /// The network set-up is handed to the start of the game, so that it is in force before the
    /// terms are first asked for.
    /// </summary>
    static TestGame AtForm(Action<TestNetwork>? network = null)
    {
        var game = TestGame.Start(new() { SignedInAs = TestServices.Email, Network = network });
        foreach (string button in new[] { "Tailor", "Order a costume" })
        {
            game.Click(button);
            game.Wait(0.3f);
        }
        return game;
    }

    static void Send(TestGame game)
    {
        // The "OK" that follows closes whichever dialog this click brings, be it the question
        // before an order or a notice that refuses it. Both kinds of test can therefore share this
        // method.
        game.Click("Send order");
        game.Click("OK");
        game.WaitUntil(() => !LoadingOverlay.IsShown);
        game.Frames();
    }
}
