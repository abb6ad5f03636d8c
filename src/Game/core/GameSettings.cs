using System.Text.Json.Serialization;

namespace ZestyRoamer;

/// <summary>The addresses that the game talks to, from content/settings.json. None ends in a slash.</summary>
public sealed record GameSettings
{
    public const string ProductName = "Zesty Roamer";
    public const string AppId = "com.tapirclover.byway";

    static readonly PerGame<GameSettings> current = new();

    public static GameSettings Current
    {
        get => current.Value!;
        set => current.Value = value;
    }

    public string AuthService { get; init; } = "";

    /// <summary>The authentication service's public client key; the local services want none.</summary>
    public string AuthPublicKey { get; init; } = "";

    /// <summary>Cloud saves and referral codes.</summary>
    public string StorageService { get; init; } = "";

    /// <summary>Coins, and the tailor.</summary>
    public string CoinService { get; init; } = "";

    /// <summary>The maker's token for reading the tailor's finished orders. A player's copy has none.</summary>
    public string TailorCredential { get; init; } = "";
    public string BannerService { get; init; } = "";
    public string ProfileService { get; init; } = "";
    public string ChatService { get; init; } = "";

    /// <summary>The maker's web site. While it is empty, no page of it is offered but the privacy policy.</summary>
    public string WebSite { get; init; } = "";

    /// <summary>The path of the sibling app Fjord's page on the web site.</summary>
    public string FjordPath { get; init; } = "";
    public string TileFuseSite { get; init; } = "";

    /// <summary>Keys that help while making the game, such as Space winning a maze run. Never from the file.</summary>
    [JsonIgnore]
    public bool DevelopmentShortcuts { get; init; }

    public string MarshPage => WebSite == "" ? "" : WebSite + "/zesty-marsh-stores";
    public string FjordPage => WebSite == "" || FjordPath == "" ? "" : WebSite + FjordPath;

    public string PrivacyPolicyPage =>
        Or(WebSite, StandInSite) is var site and not "" ? site + "/zesty-roamer-privacy-policies/" : "";

    public bool NeedsLocalServices => Addresses.Contains("");

    /// <summary>Profiles come from the local services, which know only their sample accounts.</summary>
    public bool ServesSampleProfiles => ProfileService == StandInSite;

    string StandInSite { get; init; } = "";

    string[] Addresses =>
        [
            AuthService,
            StorageService,
            CoinService,
            BannerService,
            ProfileService,
            ChatService,
            PrivacyPolicyPage,
        ];

    public static GameSettings Load(string contentFolder) =>
        Json.Read<GameSettings>(File.ReadAllText(Path.Combine(contentFolder, "settings.json"))) ?? new();

    /// <summary>Points every client at one address.</summary>
    public GameSettings AllServedFrom(string address) =>
        WithServices(_ => address) with
        {
            StandInSite = address,
        };

    /// <summary>Points there only the clients that have no address.</summary>
    public GameSettings RestServedFrom(string address) =>
        WithServices(own => Or(own, address)) with
        {
            StandInSite = address,
        };

    static string Or(string address, string fallback) => address == "" ? fallback : address;

    GameSettings WithServices(Func<string, string> choose) =>
        this with
        {
            AuthService = choose(AuthService),
            StorageService = choose(StorageService),
            CoinService = choose(CoinService),
            BannerService = choose(BannerService),
            ProfileService = choose(ProfileService),
            ChatService = choose(ChatService),
        };
}
