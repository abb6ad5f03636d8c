/*
 * Builds one command for the system it runs on, PowerShell, osascript or otherwise notify-send,
 * and starts it without waiting for it to end. A command that cannot be started costs only a
 * warning in the log.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace ZestyRoamer.Desktop;

/// <summary>Shows notifications through the desktop's own command. The texts go as arguments, never as script.</summary>
sealed class SystemNotifier : INotifier
{
    /// <summary>
    /// The script is constant and reads both texts from its environment. It sleeps 9 seconds, past
    /// the 8 asked for the balloon, because disposing of the icon takes the balloon with it.
    /// </summary>
    const string WindowsBalloon =
        "Add-Type -AssemblyName System.Windows.Forms; $n = New-Object Windows.Forms.NotifyIcon; "
        + "$n.Icon = [Drawing.SystemIcons]::Information; $n.Visible = $true; "
        + "$n.ShowBalloonTip(8000, $env:NOTICE_TITLE, $env:NOTICE_TEXT, 'None'); Start-Sleep 9; $n.Dispose()";

    public void Show(Notification notification, Importance importance)
    {
        var (title, text) = (notification.Title, notification.Text);
        // Only notify-send is told the importance. The "--" before the texts keeps a title that
        // starts with a dash from being read as an option.
        var command =
            OperatingSystem.IsWindows()
                ? new ProcessStartInfo("powershell", ["-NoProfile", "-Command", WindowsBalloon])
                {
                    CreateNoWindow = true,
                    Environment = { ["NOTICE_TITLE"] = title, ["NOTICE_TEXT"] = text },
                }
            : OperatingSystem.IsMacOS()
                ? new ProcessStartInfo(
                    "osascript",
                    ["-e", "on run {t, m}\ndisplay notification m with title t\nend run", "--", title, text]
                )
            : new ProcessStartInfo(
                "notify-send",
                [
                    "--app-name",
                    GameSettings.ProductName,
                    "--urgency",
                    importance == Importance.Low ? "low" : "normal",
                    "--",
                    title,
                    text,
                ]
            );
        try
        {
            // Dispose frees the handle and leaves the command running.
            Process.Start(command)?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Warn($"This desktop cannot show the notification '{title}': {command.FileName} is missing");
        }
    }
}
