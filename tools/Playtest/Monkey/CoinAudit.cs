using System.Text.Json.Nodes;
using ZestyRoamer.Store;

namespace ZestyRoamer.Playtest;

/// <summary>
/// Coins that the service charged for jade against the jade that the player received for them, valued at the rate
/// that the game named when it sent each purchase. However the service failed, the two agree once it answers again.
/// </summary>
sealed class CoinAudit(TestGame game)
{
    const string JadePack = GameSettings.AppId + ".jadepack.1.items_36";

    readonly Dictionary<string, long> owed = [];
    readonly HashSet<string> judged = [];
    int requestsSeen;

    /// <summary>After every move: the rate that a purchase sent in it was made at is the rate of now.</summary>
    public void Note()
    {
        var sent = game.Network.Sent("/v1/credit/buy-item");
        foreach (var request in sent.Skip(requestsSeen))
            if (JsonNode.Parse(request.Body) is { } body && (string?)body["item_id"] == JadePack)
                owed[(string)body["purchase_id"]!] =
                    (long)body["amount"]! * CreditManager.Instance.CreditToJadeRatio;
        requestsSeen = sent.Count;
    }

    /// <summary>With the services mended: settles what the game can, and judges every purchase that it settled.</summary>
    public void Check()
    {
        // Only the player who paid can ask, and the monkey has only the one account.
        if (game.Token == null)
            return;
        game.Await(CreditManager.Instance.UpdateBalance(false));
        if (game.Token is not { } token)
            return;
        var pending = game.Save.pendingPurchases.Select(purchase => purchase.id).ToHashSet();
        var settled = owed.Keys.Where(id => !judged.Contains(id) && !pending.Contains(id)).ToList();
        foreach (string id in settled)
        {
            var outcome = game.Services.Get("/v1/credit/get-purchase/" + id, token);
            // A session that has lapsed asks again at the next trip home.
            if (outcome.Status != 200)
                return;
            bool charged = outcome["status"] == "charged";
            var deliveries = game.Delivered.FindAll(purchase => purchase.id == id);
            if (deliveries.Count > 1)
                throw new InvalidOperationException("A conversion was delivered twice.");
            int got = deliveries.Sum(purchase => purchase.jade);
            if (got != (charged ? owed[id] : 0))
                throw new InvalidOperationException(
                    $"The service {(charged ? "charged" : "did not charge")} for {owed[id]} jade, and the player got {got}."
                );
            judged.Add(id);
        }
    }
}
