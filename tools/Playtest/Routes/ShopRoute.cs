namespace ZestyRoamer.Playtest;

sealed class ShopRoute : IRoute
{
    public void Play(Tour tour)
    {
        using var game = tour.Start(
            new TestSetup { SignedInAs = TestServices.Email, Save = save => save.goldenTrash = 4 }
        );
        game.ClickThrough("Shop");
        tour.Stop("shop");
        game.ClickThrough("About Stelle");
        tour.Stop("shop-preview");
        game.ClickThrough("OK", "Buy Lordly bin", "OK", "Buy 10 costumes");
        game.Wait(1);
        tour.Stop("shop-draw");
        game.ClickThrough("OK");
        game.Click("Buy Caelus", 0.15f);
        tour.Snapshot("shop-refused");

        game.ClickThrough("OK", "More tapir-coin");
        game.Type("Coins", "120");
        tour.Stop("coin-converter");
        game.Network.AnswerAfterServing("/v1/credit", BadReply.ErrorStatus);
        game.ClickThrough("Convert");
        game.WaitUntil(() => !LoadingOverlay.IsShown);
        tour.Stop("coin-purchase-checked");
        game.ClickThrough("OK");
        game.Await(Store.CreditManager.Instance.UpdateBalance(false));
        tour.Stop("coin-converter-unknown");
        game.Network.Mend("/v1/credit");
        game.Await(Store.CreditManager.Instance.UpdateBalance(false));
        tour.Stop("coin-purchase-settled");
        game.ClickThrough("OK");
        game.ClickThrough("Close", "More stellar-jade", "Get jade", "More stellar-jade");
        game.Wait(1);
        tour.Stop("free-jade");
    }
}
