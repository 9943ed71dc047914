using System.Runtime.InteropServices;

namespace Tessivane.Desktop;

/// <summary>Settings of the C library's allocator, which holds nearly all of the game's memory: Skia's and the software GPU's.</summary>
public static class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Call first thing, before other threads allocate.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            // Each thread that paints would otherwise be given a heap of its own, which keeps for good the most it ever held.
            SetOption(ArenaMax, 2);
            // Textures and large pictures then go straight back to the system when they are freed, not to a heap that keeps them.
            SetOption(MmapThreshold, 1 << 20);
        }
        catch (EntryPointNotFoundException)
        {
            // Not the GNU C library: its own defaults stand.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int parameter, int value);
}
