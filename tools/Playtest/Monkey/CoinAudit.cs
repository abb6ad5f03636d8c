using System.Text.Json.Nodes;
using TapirFramework.Auth;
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
        if (SupabaseManager.Instance.IsSingedIn())
            game.Await(CreditManager.Instance.UpdateBalance(false));
        var pending = game.Save.pendingPurchases.Select(purchase => purchase.id).ToHashSet();
        var settled = owed.Keys.Where(id => !judged.Contains(id) && !pending.Contains(id)).ToList();
        if (settled.Count == 0)
            return;
        string token = game.Services.Post(
            "/auth/v1/token?grant_type=password",
            Json.Write(new { email = TestServices.Email, password = TestServices.Password })
        )["access_token"];
        foreach (string id in settled)
        {
            bool charged = game.Services.Get("/v1/credit/get-purchase/" + id, token)["status"] == "charged";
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
