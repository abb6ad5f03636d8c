/*
 * Registers a link scheme for the current user, so that opening such a link starts this program
 * with the given data folder. Register builds the command as separate words, and each system's
 * method quotes them by its own rules and adds the link after them. On systems other than Windows
 * and Linux nothing happens. The failures it catches end as a warning in the log.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Microsoft.Win32;

namespace ZestyRoamer.Desktop;

/// <summary>Tells the current user's desktop to open the game's links with this game and this data folder.</summary>
static partial class LinkScheme
{
    const string Scheme = GameSettings.AppId;

    public static void Register(string dataFolder, GameLog log)
    {
        string program = Environment.ProcessPath!;
        // Run through the dotnet host, the process path names the host, so the assembly has to
        // follow it: dotnet, the assembly's path, then --data-dir and the folder.
        string[] game =
            Path.GetFileNameWithoutExtension(program) == "dotnet"
                ? [program, typeof(LinkScheme).Assembly.Location]
                : [program];
        string[] command = [.. game, "--data-dir", dataFolder];
        try
        {
            if (OperatingSystem.IsWindows())
                RegisterOnWindows(command);
            else if (OperatingSystem.IsLinux())
                RegisterOnLinux(command);
        }
        catch (Exception error) when (error is Win32Exception || error.IsFileTrouble())
        {
            log.Warn("The game's links could not be registered: " + error.Message);
        }
    }

    // After "--", nothing in a link can pass for an option.
    [SupportedOSPlatform("windows")]
    static void RegisterOnWindows(string[] command)
    {
        const string key = @"HKEY_CURRENT_USER\Software\Classes\" + Scheme;
        // Windows takes the key for a link scheme because a value of this name is there.
        Registry.SetValue(key, "URL Protocol", "");
        // Quotes keep a path with spaces in one word, and Windows puts the link in place of %1.
        Registry.SetValue(
            key + @"\shell\open\command",
            "",
            string.Join(' ', command.Select(word => $"\"{word}\"")) + " -- \"%1\""
        );
    }

    static void RegisterOnLinux(string[] command)
    {
        // The order matters. An entry file is unescaped once as text and then again as a quoted
        // word, so $ first becomes \$ and then \\$, and one backslash ends as four. A newline is
        // turned into \n after the doubling, which would otherwise split it into a backslash and
        // an n. A percent sign is doubled because a single one opens a field code such as %u.
        var words = command.Select(word =>
            $"\"{NeedsBackslash().Replace(word, @"\$0").Replace(@"\", @"\\").Replace("\n", @"\n").Replace("%", "%%")}\""
        );
        string entry = $"""
            [Desktop Entry]
            Type=Application
            Name={GameSettings.ProductName}
            Exec={string.Join(' ', words)} -- %u
            MimeType=x-scheme-handler/{Scheme};
            NoDisplay=true

            """;
        string path = Path.Combine(LaunchOptions.UsersAppData, "applications", Scheme + ".desktop");
        // An entry that already says the same spares the write and the xdg-mime process; another
        // program path or data folder changes the text and replaces it.
        if (File.Exists(path) && File.ReadAllText(path) == entry)
            return;
        AtomicFile.WriteText(path, entry);
        // Dispose only lets go of the handle; the command is not waited for.
        Process
            .Start("xdg-mime", ["default", Path.GetFileName(path), "x-scheme-handler/" + Scheme])
            .Dispose();
    }

    [GeneratedRegex("""["`$\\]""")]
    private static partial Regex NeedsBackslash();
}
