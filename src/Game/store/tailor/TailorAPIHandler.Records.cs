using System.Text.Json.Serialization;

namespace ZestyRoamer.Store;

// What goes over the wire.
public sealed partial class TailorAPIHandler
{
    /// <param name="purchase_id">The game's own id of the order's payment, which the service charges once.</param>
    public sealed record TailorOrder(
        TailorOrder.TailorRequest request,
        string app_id,
        string? purchase_id = null
    )
    {
        public sealed record TailorRequest(string image, string message);
    }

    public sealed record TailorOrderResponse(int code, string? message)
    {
        /// <summary>What the reply that brought the record says of the order's payment.</summary>
        [JsonIgnore]
        public Charge Charge { get; init; }
    }

    /// <param name="eta">Hours to finish an order.</param>
    /// <param name="resellPercentage">The share of each sale that goes to whoever ordered the costume.</param>
    public sealed record TailorConfiguration(
        [property: JsonPropertyName("price")] int requestCost,
        int eta,
        [property: JsonPropertyName("resell_percentage")] int resellPercentage
    );

    public sealed record CostumeOrderStatus(
        string? id,
        string? status,
        [property: JsonPropertyName("created_at")] string? date
    );

    /// <param name="inGameID">The ID of the costume pack.</param>
    public sealed record CostumeOrderPublicInfo(
        [property: JsonPropertyName("owner")] string? userName,
        [property: JsonPropertyName("id")] string? orderID,
        [property: JsonPropertyName("in_game_id")] string? inGameID,
        [property: JsonPropertyName("created_at")] string? creationDate,
        [property: JsonPropertyName("total_buy")] int totalSold,
        [property: JsonPropertyName("completed_at")] string? completionDate,
        int price
    );

    public sealed record CompletedOrder(
        string? id,
        string? order_image_url,
        string? order_in_game_id,
        List<CompletedOrder.ClotheInfo>? items
    )
    {
        public sealed record ClotheInfo(string? in_game_id, string? image_url);
    }

    public sealed record CompletedOrdersBody(string app_id, string status = "completed");
}
