/*
 * Pays a fixed sum of jade on a click, then locks the button until a twelve-hour cooldown tied to
 * a preference key has run out. OnFrame asks CanGetFreeRoll, which answers and also rewrites the
 * countdown, and sets the button and icon to match. A click asks again before it pays, saves,
 * restarts the cooldown and shows the popup. A routine started on enable bounces the icon while
 * the reward is ready.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Pays a little jade every twelve hours, and counts down in between.</summary>
public sealed class DailyRewardButton : Component
{
    public const int FREE_ROLLs_COOLDOWN_HOURS = 12;

    public required Button earnRewardButton;
    public required Label cooldownText;
    public required Label popupText;
    public required Image icon;
    public required int stellarJadeRewardAmount;
    public required string uniquePlayerPrefsString;

    /// <summary>
    /// Whole seconds last written to the label, so the text is rebuilt only when they change: 45.9
    /// and 45.2 seconds both count as 45. The value -1 forces the next write.
    /// </summary>
    long secondsShown = -1;

    Cooldown Cooldown => field ??= new Cooldown(uniquePlayerPrefsString, FREE_ROLLs_COOLDOWN_HOURS);

    /// <summary>Also brings the countdown up to date.</summary>
    public bool CanGetFreeRoll()
    {
        if (Cooldown.IsReady)
        {
            (cooldownText.Text, secondsShown) = ("", -1);
            return true;
        }
        if (Cooldown.Remaining is { } left && (long)left.TotalSeconds != secondsShown)
            (cooldownText.Text, secondsShown) = (Countdown(left), (long)left.TotalSeconds);
        return false;
    }

    public void ConfirmButtonClicked()
    {
        // Interactable is refreshed by the frame, so the cooldown itself decides here whether to
        // pay.
        if (!CanGetFreeRoll())
            return;
        MoneyManager.Instance.Add(CurrencyType.StellarJade, stellarJadeRewardAmount);
        DataPersistenceManager.instance.SaveToLocal();
        ResetFreeRollsCooldown();
        ShowPopup();
        AudioManager.Instance.PlayOneShot(FMODEvents.Instance.purchaseComplete);
        Device.Analytics.LogAppEvent("suika_daily_reward_earned", 1);
    }

    public void ResetFreeRollsCooldown() => Cooldown.Restart();

    public void ShowPopup()
    {
        popupText.Text = $"+{stellarJadeRewardAmount} <size=18><sprite name=stellar-jade>";
        // The last popup ended faded out and 30 units away, so position and opacity are reset
        // before it shows again.
        popupText.At(0, 0).Faded(1).Node.Active = true;
        popupText.FadeTo(0, 1.5f).Eased(Ease.InExpo).Unscaled();
        popupText.MoveYTo(-30, 2).Unscaled().OnComplete(() => popupText.Hidden());
    }

    public void BounceRewardIcon()
    {
        icon.ShakeRotation(1, strength: 10);
        icon.ScaleTo(1.15f, 0.2f).Then().ScaleTo(1, 0.1f);
        icon.MoveYTo(4, 0.2f).Then().MoveYTo(0, 0.1f);
    }

    protected override void OnEnable() => Run(Beckon());

    protected override void OnFirstFrame() => earnRewardButton.Clicked += ConfirmButtonClicked;

    protected override void OnFrame()
    {
        earnRewardButton.Interactable = CanGetFreeRoll();
        icon.Node.Alpha = earnRewardButton.Interactable ? 1 : 0.6f;
    }

    // Whole days count as hours: a clock that was set back can leave more than one.
    static string Countdown(TimeSpan left) =>
        ((int)left.TotalHours, left.Minutes, left.Seconds) switch
        {
            (0, 0, var s) => $"{s:D2}s",
            (0, var m, var s) => $"{m:D2}m {s:D2}s",
            var (h, m, s) => $"{h:D2}:{m:D2}:{s:D2}",
        };

    IEnumerable<Wait> Beckon()
    {
        while (true)
        {
            if (CanGetFreeRoll())
            {
                BounceRewardIcon();
                yield return Wait.Seconds(1.5f);
            }
            yield return Wait.NextFrame;
        }
    }
}
