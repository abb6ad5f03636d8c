/*
 * Runs the free-jade panel, where one button either claims jade for nothing or, while the 12 hours
 * run, shows a rewarded ad. OnFrame works out what is on offer and sets the texts and the button
 * to match; ConfirmButtonClicked asks again and takes the free claim first. That claim is paid
 * here, but an ad's jade is paid by the ads manager. The panel hides on either choice, and also
 * when a reward is earned.
 */
using TapirFramework.GoogleAdmob;

namespace ZestyRoamer.Store;

/// <summary>Jade for nothing twice a day, and for an ad in between.</summary>
public sealed class WatchAdsPanel : Component
{
    public const int FREE_ROLLS_COOLDOWN_HOURS = 12;

    static readonly NotificationChannel defaultChannel = new(
        "default_channel",
        "Default Channel",
        "Generic notifications",
        Importance.Default
    );

    public required Label cooldownText;
    public required Button confirmButton;
    public required Label buttonText;

    /// <summary>Says why there is nothing to press, when there is not.</summary>
    public required Label reasonText;
    public string adUnitName = AdmobManagerZestyRoamer.FreeJadeUnit;
    public int dailyFreePullNotificationID = 10000;

    readonly Cooldown cooldown = new("LastFreeRollTime", FREE_ROLLS_COOLDOWN_HOURS);
    (int Seconds, string Text) countdown = (-1, "");

    static AdMobManager Ads => AdMobManager.instance;

    /// <summary>A free claim has paid this much jade.</summary>
    public event Action<int>? Paid;

    /// <summary>Also brings the two labels up to date.</summary>
    public bool CanGetFreeRoll()
    {
        if (cooldown.IsReady)
        {
            (cooldownText.Text, buttonText.Text) = (
                cooldown.WasEverClaimed ? "Get some free jades everyday" : "",
                "Free Jades"
            );
            return true;
        }
        // With no remaining time to report, both labels keep what they last said. Otherwise part
        // seconds are dropped, so 59.9 seconds left reads as 59s.
        if (cooldown.Remaining is { } left)
            (cooldownText.Text, buttonText.Text) = (CountdownText((int)left.TotalSeconds), "Watch video");
        return false;
    }

    public void ConfirmButtonClicked()
    {
        if (CanGetFreeRoll())
        {
            MoneyManager.Instance.Add(CurrencyType.StellarJade, AdmobManagerZestyRoamer.FreeJade);
            DataPersistenceManager.instance.SaveToLocal();
            // Restarting the cooldown also schedules the notification for its new end.
            ResetFreeRollsCooldown();
            Device.Analytics.LogAppEvent(
                "get_free_rolls",
                1,
                "Daily free rolls obtained",
                "Player obtained the daily free rolls"
            );
            Hide();
            // Comes after the panel has hidden, so listeners must not rely on it being visible.
            Paid?.Invoke(AdmobManagerZestyRoamer.FreeJade);
        }
        else if (Ads.AdAvailable(adUnitName))
        {
            Ads.ShowAds(adUnitName);
            Device.Analytics.LogAppEvent(
                "watch_ads_for_free_rolls",
                1,
                "Watched ads for free rolls",
                "Player watched an ads to get free rolls"
            );
            Hide();
        }
    }

    public void ResetFreeRollsCooldown()
    {
        cooldown.Restart();
        ScheduleDailyRewardNotification();
    }

    /// <summary>
    /// Called on the first frame and after each free claim, with the same id. Without an end time
    /// there is nothing to announce.
    /// </summary>
    public void ScheduleDailyRewardNotification()
    {
        if (cooldown.EndsAt is not { } fireTime)
            return;
        var notification = new Notification(
            "Daily free pulls",
            "You can claim your daily free pulls now!",
            fireTime,
            "tapirclover_byway_notify_icon_small",
            "tapirclover_byway_notify_icon_large",
            NotificationManager.Accent
        );
        Device.Notifications.Send(notification, defaultChannel.Id, dailyFreePullNotificationID);
        Log.Info($"Scheduled Android notifcation at: {fireTime:s}");
    }

    protected override void OnEnable()
    {
        // An ad that is already held is kept; a reload is asked for only when none can be shown.
        if (!Ads.AdAvailable(adUnitName))
            Ads.ReloadRewardedAd(adUnitName);
        Device.Analytics.LogAppEvent("ads_panel_open", 1, adUnitName, "Player opened the ads panel");
    }

    protected override void OnFirstFrame()
    {
        confirmButton.Clicked += ConfirmButtonClicked;
        Ads.OnUserEarnedRewardEvent += Hide;
        Device.Notifications.RegisterChannel(defaultChannel);
        ScheduleDailyRewardNotification();
    }

    protected override void OnFrame()
    {
        // CanGetFreeRoll has to run first, since it writes the button's caption, which "Try again
        // later" then replaces if there is nothing to press.
        confirmButton.Interactable = CanGetFreeRoll() || Ads.AdAvailable(adUnitName);
        buttonText.FontSize = confirmButton.Interactable ? 13 : 10;
        if (!confirmButton.Interactable)
            buttonText.Text = "Try again later";
        reasonText.Text =
            confirmButton.Interactable ? ""
            : Device.Consent.CanRequestAds ? "No video is ready yet."
            : "No videos, as you asked.\nThe shield on the warp screen asks again.";
    }

    /// <summary>
    /// The ads manager outlives scenes, so it would go on calling Hide on a destroyed panel.
    /// </summary>
    protected override void OnDestroy() => Ads.OnUserEarnedRewardEvent -= Hide;

    void Hide() => Node.Active = false;

    string CountdownText(int seconds)
    {
        // Asked every frame while the cooldown runs, so the text is rebuilt only when the second
        // changes.
        if (seconds == countdown.Seconds)
            return countdown.Text;
        // For example, 3725 seconds give 1, 2 and 5 and read "01h 02m 05s", while 65 seconds drop
        // the hours and read "01m 05s".
        var (h, m, s) = (seconds / 3600, seconds / 60 % 60, seconds % 60);
        string left =
            h > 0 ? $"{h:D2}h {m:D2}m {s:D2}s"
            : m > 0 ? $"{m:D2}m {s:D2}s"
            : $"{s:D2}s";
        return (countdown = (seconds, "Free jades in: \n" + left)).Text;
    }
}
