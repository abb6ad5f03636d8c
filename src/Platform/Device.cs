namespace ZestyRoamer.Platform;

/// <summary>What the operating system does for the game. The desktop and the tests each bring their own.</summary>
public sealed record Host
{
    public required IBrowser Browser { get; init; }
    public required INotifier Notifier { get; init; }
    public required IPictureDialog PictureDialog { get; init; }
    public string? LaunchLink { get; init; }

    /// <summary>The system's secret store, where it has one that answers.</summary>
    public ISecretStore? Secrets { get; init; }
}

/// <summary>The machine's facilities, reachable from anywhere for the whole run.</summary>
public sealed class Device(Host host) : Component
{
    readonly Host host = host;
    readonly Analytics analytics = new(Path.Combine(DataFolder, "analytics.jsonl"));
    readonly NotificationCentre notifications = new(
        Path.Combine(DataFolder, "notifications.json"),
        host.Notifier
    );
    readonly ShareSheet shareSheet = new(Path.Combine(DataFolder, "Pictures"));
    readonly PicturePicker picker = new(host.PictureDialog);
    readonly WebBrowser browser = new(host.Browser);
    readonly AppLinks links = new(host.LaunchLink);
    readonly HouseAds ads = new(new AdConsent());

    /// <summary>A name for this machine that stays the same from run to run.</summary>
    public static string Identifier => Environment.MachineName;
    public static AppLinks Links => Instance.links;
    public static HouseAds Ads => Instance.ads;
    public static AdConsent Consent => Ads.Consent;
    public static WebBrowser Browser => Instance.browser;
    public static Analytics Analytics => Instance.analytics;
    public static NotificationCentre Notifications => Instance.notifications;
    public static PicturePicker Picker => Instance.picker;
    public static ShareSheet ShareSheet => Instance.shareSheet;
    public static ISecretStore? Secrets => Instance.host.Secrets;

    static Device Instance => Singleton.Require<Device>();

    protected override void OnCreate() => Singleton.KeepForever(this);

    protected override void OnFrame() => notifications.DeliverDue();
}
