/*
 * Schedules local notifications, above all the reminders that call an absent player back. On its
 * first frame the component registers the three channels, cancels the reminders left from the last
 * visit and schedules a new set under the same IDs. All scheduling runs through
 * ScheduleAndroidNotification, which turns a priority into a channel and hands the notification to
 * the device. Other code can schedule or cancel its own notifications, but should keep clear of
 * the reminders' IDs.
 */
namespace ZestyRoamer;

public enum NotificationPriority
{
    HighPrior,
    LowPrior,
    Default,
}

/// <summary>Calls a lapsed player back: seven reminders, every second evening, counted afresh from each visit.</summary>
public sealed class NotificationManager : Component
{
    public const string HighPriorChannelId = "HighPrior_channel";
    public const string LowPriorChannelId = "LowPrior_channel";
    public const string DefaultChannelId = "Default_channel";

    public static readonly Color Accent = new(0.737f, 0.835f, 0.882f);

    /// <summary>
    /// The reminders take consecutive IDs from here, 1000 to 1006 for seven texts; another
    /// notification using one of them would be cancelled at the next scheduling.
    /// </summary>
    const int FirstReminderId = 1000;
    const string SmallIcon = "tapirclover_marsh_notify_icon_small";
    const string LargeIcon = "tapirclover_marsh_notify_icon_large";

    /// <summary>
    /// The IDs must be the ones that GetChannelId returns, or notifications would be sent to a
    /// channel that was never registered.
    /// </summary>
    static readonly NotificationChannel[] Channels =
    [
        new(HighPriorChannelId, "High Priority Channel", "For high-priority notifications", Importance.High),
        new(LowPriorChannelId, "Low Priority Channel", "For low-priority notifications", Importance.Low),
        new(DefaultChannelId, "Default Channel", "For default notifications", Importance.Default),
    ];

    /// <summary>
    /// The order is the order of firing, and the position sets the day: the third text has index 2
    /// and comes 2 + 2 * 2 = 6 days after the visit, as its words say. Moving a text therefore
    /// changes when it is read. The length also decides how many IDs are cancelled, so after
    /// shortening the list, reminders already scheduled under the dropped IDs would stay.
    /// </summary>
    static readonly (string Title, string Text)[] Reminders =
    [
        ("Adventure Awaits... Or Nah?", "Please come back. We miss you. 😢"),
        ("👀 Still AFK?", "You're out here touching grass? SMH."),
        ("Clover's About to Uninstall You! 🔪", "Been 6 days. What happened? Ghosted again? 💀"),
        ("The RNG gods miss you. 🎲", "Pity counter at 40. Brain cells at 2 🧠➡️✨"),
        ("Bruh Moment: No Login? 😤", "No roll, no gain."),
        ("Your waifu/husbando is disappointed 😔", "Waifu/husbando said:'It's not me, it's you."),
        ("Don't Make Us Post Missing Posters! 🚨", "Last seen: 7 days ago. Status: Missing. 🚨"),
    ];

    public static NotificationManager? instance => Singleton.Find<NotificationManager>();

    /// <summary>
    /// Default and any value outside the enum share the last arm, so a new priority goes to the
    /// default channel until it gets an arm of its own.
    /// </summary>
    public static string GetChannelId(NotificationPriority priority) =>
        priority switch
        {
            NotificationPriority.HighPrior => HighPriorChannelId,
            NotificationPriority.LowPrior => LowPriorChannelId,
            _ => DefaultChannelId,
        };

    public void ScheduleNotification(
        string title,
        string description,
        DateTime fireTime,
        NotificationPriority priority,
        int notificationId
    ) =>
        ScheduleAndroidNotification(
            title,
            description,
            fireTime,
            priority,
            notificationId,
            SmallIcon,
            LargeIcon
        );

    /// <summary>
    /// For callers that bring their own icons; ScheduleNotification comes here with the standard
    /// pair.
    /// </summary>
    public void ScheduleAndroidNotification(
        string title,
        string description,
        DateTime fireTime,
        NotificationPriority priority,
        int notificationId,
        string smallIcon,
        string largeIcon
    )
    {
        string channel = GetChannelId(priority);
        Device.Notifications.Send(
            new Notification(title, description, fireTime, smallIcon, largeIcon, Accent),
            channel,
            notificationId
        );
        Log.Info($"Scheduled Android notification '{title}' at {fireTime:s} on channel {channel}");
    }

    /// <summary>Does nothing: one schedule serves every system that the game runs on.</summary>
    public void ScheduleIOSNotification(
        string title,
        string description,
        DateTime fireTime,
        int notificationId
    ) { }

    public void CancelNotification(int notificationId)
    {
        Device.Notifications.Cancel(notificationId);
        Log.Info($"Canceled Android notification with ID: {notificationId}");
    }

    /// <summary>
    /// Takes the return reminders away too, and they are scheduled again only when OnFirstFrame
    /// next runs.
    /// </summary>
    public void CancelAllNotifications()
    {
        Device.Notifications.CancelAll();
        Log.Info("Canceled all Android notifications");
    }

    protected override void OnFirstFrame()
    {
        if (!Singleton.TryClaim(this))
            Remove();
        // Channels come before the reminders, since Android 8 and later does not show a
        // notification whose channel does not exist.
        foreach (var channel in Channels)
            Device.Notifications.RegisterChannel(channel);
        ScheduleReturnReminders();
    }

    void ScheduleReturnReminders()
    {
        // Cancels by ID rather than all at once, so notifications scheduled elsewhere under other
        // IDs survive.
        for (int id = FirstReminderId; id < FirstReminderId + Reminders.Length; id++)
        {
            Device.Notifications.Cancel(id);
            Log.Info($"Canceled old notification with ID: {id}");
        }
        // Counts from local midnight, so the hour of the visit does not matter: a visit on the
        // 3rd, at 08:00 or at 23:50, puts the first reminder on the 5th at 19:00. The last, with
        // index 6, follows 12 days later.
        var first = Time.LocalNow.Date.AddDays(2).AddHours(19);
        foreach (var (i, (title, text)) in Reminders.Index())
            ScheduleNotification(
                title,
                text,
                first.AddDays(2 * i),
                NotificationPriority.HighPrior,
                FirstReminderId + i
            );
    }
}
