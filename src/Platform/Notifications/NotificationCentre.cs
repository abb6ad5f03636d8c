namespace ZestyRoamer.Platform;

/// <summary>A stored schedule of notifications, delivered while the game runs.</summary>
public sealed class NotificationCentre(string path, INotifier notifier)
{
    // What fell due while the game was closed is old news by the time that it starts.
    readonly List<ScheduledNotification> scheduled =
        Json.TryReadFile<List<ScheduledNotification>>(path)
            ?.FindAll(entry => entry?.Notification?.FireTime > Time.LocalNow)
        ?? [];
    readonly Dictionary<string, NotificationChannel> channels = [];
    bool changed;

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;
    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    /// <summary>Replaces whatever was scheduled under that ID.</summary>
    public void Send(Notification notification, string channelId, int id)
    {
        Cancel(id);
        scheduled.Add(new ScheduledNotification(id, channelId, notification));
        changed = true;
    }

    public void Cancel(int id) => changed |= scheduled.RemoveAll(entry => entry.Id == id) > 0;

    public void CancelAll()
    {
        scheduled.Clear();
        changed = true;
    }

    /// <summary>Shows what is due, and stores the schedule once for all of a frame's changes.</summary>
    public void DeliverDue()
    {
        for (int i = scheduled.Count - 1; i >= 0; i--)
        {
            var (id, channelId, notification) = scheduled[i];
            if (notification.FireTime > Time.LocalNow)
                continue;
            Cancel(id);
            notifier.Show(
                notification,
                channels.GetValueOrDefault(channelId)?.Importance ?? Importance.Default
            );
        }
        if (changed)
            Json.TryWriteFile(path, scheduled);
        changed = false;
    }
}

public sealed record ScheduledNotification(int Id, string ChannelId, Notification Notification);
