/*
 * Describes what NotificationCentre stores and hands to an INotifier; the importance comes from
 * the channel, or is Default when the channel was not registered.
 */
namespace ZestyRoamer.Platform;

/// <param name="FireTime">Local time.</param>
public sealed record Notification(
    string Title,
    string Text,
    DateTime FireTime,
    string SmallIcon,
    string LargeIcon,
    Color Color
);

public enum Importance
{
    Low = 2,
    Default = 3,
    High = 4,
}

public sealed record NotificationChannel(string Id, string Name, string Description, Importance Importance);

/// <summary>Puts a notification on the desktop.</summary>
public interface INotifier
{
    void Show(Notification notification, Importance importance);
}
