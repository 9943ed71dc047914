using System.Runtime.InteropServices;

namespace Tessivane.Engine;

/// <summary>
/// Large buffers, zeroed, taken from the system as pages of their own and given back whole when freed.
/// </summary>
/// <remarks>
/// The system's allocator would map a buffer of megabytes on its own at first, but each one freed raises the size that it keeps in
/// its heaps instead, and there what is freed stays with the process: after a few scenes, the pixels of pictures already on the GPU
/// and the buffers of tunes already mixed, tens of megabytes. Where there is no such call, this falls back on the allocator.
/// </remarks>
internal static unsafe partial class SystemPages
{
    private const int ReadWrite = 0x1 | 0x2;
    private const int PrivateAnonymous = 0x02 | 0x20;

    public static void* Take(nuint bytes)
    {
        if (!OperatingSystem.IsLinux())
            return NativeMemory.AllocZeroed(bytes);

        var pages = Map(null, Math.Max(bytes, 1), ReadWrite, PrivateAnonymous, -1, 0);
        return pages == (void*)-1 ? throw new OutOfMemoryException($"No {bytes} bytes of pages to be had.") : pages;
    }

    /// <param name="bytes">As many as were taken.</param>
    public static void Give(void* pages, nuint bytes)
    {
        if (pages is null)
            return;
        if (!OperatingSystem.IsLinux())
            NativeMemory.Free(pages);
        else
            _ = Unmap(pages, Math.Max(bytes, 1));
    }

    [LibraryImport("libc", EntryPoint = "mmap")]
    private static partial void* Map(void* address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int Unmap(void* address, nuint length);
}
