namespace ZestyRoamer;

/// <summary>The addresses that the game talks to, from content/settings.json. An empty one is not offered to the player.</summary>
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

    /// <summary>The maker's web site, without a slash at the end.</summary>
    public string WebSite { get; init; } = "";

    /// <summary>The path of the sibling app Fjord's page on the web site.</summary>
    public string FjordPath { get; init; } = "";
    public string TileFuseSite { get; init; } = "";

    public string MarshPage => WebSite == "" ? "" : WebSite + "/zesty-marsh-stores";
    public string FjordPage => WebSite == "" || FjordPath == "" ? "" : WebSite + FjordPath;

    public string PrivacyPolicyPage => WebSite == "" ? "" : WebSite + "/zesty-roamer-privacy-policies/";

    public static GameSettings Load(string contentFolder) =>
        Json.Read<GameSettings>(File.ReadAllText(Path.Combine(contentFolder, "settings.json"))) ?? new();
}
