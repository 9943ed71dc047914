using System.Runtime.InteropServices;

namespace Tessivane.Engine.Core;

/// <summary>
/// Arrays of many megabytes are collected only in a full collection, which the collector may put off for a long
/// while and meanwhile keep their memory. After making such garbage, this asks for a full collection in the background, which
/// stops the game for no more than a moment.
/// </summary>
/// <remarks>
/// Buffers outside the managed heap are no better: the system's allocator keeps what was freed in the middle of its heaps, for the
/// thread that freed it, until it is asked to give it back. So this asks for that too, on a thread of the pool.
/// </remarks>
public static partial class LargeGarbage
{
    private static int _givingBack;

    public static void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        GiveBackFreed();
    }

    /// <summary>
    /// Asks the system's allocator, on a thread of the pool, to give back the pages it holds free, unless it is being asked already.
    /// It serves even buffers of megabytes, such as a software GPU's textures, from room freed in its heaps when it has it, and
    /// what it frees there stays with the game until it is asked.
    /// </summary>
    public static void GiveBackFreed()
    {
        if (OperatingSystem.IsLinux() && Interlocked.Exchange(ref _givingBack, 1) == 0)
        {
            Task.Run(() =>
            {
                Trim();
                Volatile.Write(ref _givingBack, 0);
            });
        }
    }

    /// <summary>
    /// As <see cref="Release"/>, but the collection stops the game while it moves what lives together, the largest arrays too, and
    /// gives back every page left free. Left to itself the collector keeps the room of the tunes let go and mixed again, for the
    /// next, and the gaps between them: tens of megabytes over a few scenes. The stop is of a frame or two, so this is for a
    /// moment when the scene has settled.
    /// </summary>
    public static void Compact()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
            Trim();
    }

    /// <returns>Whether the allocator could be asked: a system library other than the usual one may have no such call.</returns>
    internal static bool Trim()
    {
        try
        {
            MallocTrim(0);
            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
