using System.Runtime.InteropServices;

namespace ZestyRoamer.Desktop;

/// <summary>
/// On Windows the game is a windowed program and has no console of its own, so what it prints (its help, its
/// version, why it cannot start) goes to the console that it was started from, when there is one.
/// </summary>
static partial class ParentConsole
{
    const uint ParentProcess = uint.MaxValue;
    const int StandardOutput = -11,
        StandardError = -12;

    public static void Attach()
    {
        // A program whose output is already led somewhere, as into a file, keeps it there.
        if (
            OperatingSystem.IsWindows()
            && GetStdHandle(StandardOutput) == 0
            && GetStdHandle(StandardError) == 0
        )
            AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
