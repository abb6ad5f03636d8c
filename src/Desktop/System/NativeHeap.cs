using System.Runtime.InteropServices;

namespace ZestyRoamer.Desktop;

static class NativeHeap
{
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    /// <summary>Left to itself, glibc keeps the memory of every large picture that any thread has freed.</summary>
    public static void KeepSmall()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libc.so.6", out nint libc)
            || !NativeLibrary.TryGetExport(libc, "mallopt", out nint address)
        )
            return;
        unsafe
        {
            var mallopt = (delegate* unmanaged<int, int, int>)address;
            mallopt(MmapThreshold, 128 << 10);
            mallopt(ArenaMax, 4);
        }
    }
}
