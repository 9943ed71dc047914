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
            // A texture is then mapped on its own and goes straight back to the system when freed, unless the heaps had room for
            // it; what they free is given back when the game asks (LargeGarbage).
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
