using System.Runtime.InteropServices;

namespace ZestyRoamer.Desktop;

static class NativeHeap
{
    const int TrimThreshold = -1;
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    /// <summary>
    /// Left to itself, glibc keeps the memory of every large picture that any thread has freed. Pictures come in
    /// every size, and a heap that holds them frays into holes that long play never fills, so each from a quarter
    /// of a megabyte up gets pages of its own, which go back whole. At half that, the warp screens hand back and
    /// fault in again three times as many blocks.
    /// </summary>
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
            mallopt(TrimThreshold, 16 << 20);
            mallopt(MmapThreshold, 256 << 10);
            mallopt(ArenaMax, 4);
        }
    }
}
