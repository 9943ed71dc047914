using System.Runtime.InteropServices;

namespace Tessivane.Engine.Core;

/// <summary>
/// Buffers, zeroed: those of a megabyte or more are taken from the system as pages of their own and given back whole when freed.
/// </summary>
/// <remarks>
/// The system's allocator serves even a buffer of megabytes from room freed in its heaps when it has such room, and gives it back
/// there, where it stays with the process until the allocator is asked for it: between one scene and the next, the pixels of
/// pictures already on the GPU and the buffers of tunes already mixed, tens of megabytes. Smaller buffers, such as a note's, are
/// many and short-lived, and the allocator's heaps serve them again and again faster than fresh pages. Where there is no such
/// call, this falls back on the allocator.
/// </remarks>
internal static unsafe partial class SystemPages
{
    private const int ReadWrite = 0x1 | 0x2;
    private const int PrivateAnonymous = 0x02 | 0x20;
    private const nuint Smallest = 1 << 20;

    public static void* Take(nuint bytes)
    {
        if (!OperatingSystem.IsLinux() || bytes < Smallest)
            return NativeMemory.AllocZeroed(bytes);

        var pages = Map(null, bytes, ReadWrite, PrivateAnonymous, -1, 0);
        return pages == (void*)-1 ? throw new OutOfMemoryException($"No {bytes} bytes of pages to be had.") : pages;
    }

    /// <param name="bytes">As many as were taken.</param>
    public static void Give(void* pages, nuint bytes)
    {
        if (pages is null)
            return;
        if (!OperatingSystem.IsLinux() || bytes < Smallest)
            NativeMemory.Free(pages);
        else
            _ = Unmap(pages, bytes);
    }

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial void* Map(void* address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(void* address, nuint length);
}
