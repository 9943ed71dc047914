using System.Runtime.InteropServices;

namespace Tessivane.Desktop.Sound;

/// <summary>
/// The sound library tries each output that ALSA offers, and on a machine without a sound card ALSA prints every failure on the
/// terminal itself, some eight lines; the game says in one what they come to.
/// </summary>
internal static class AlsaMessages
{
    // Kept for the life of the process: ALSA calls it whenever it has something to say.
    private static readonly ErrorHandler Ignore = (_, _, _, _, _) => { };

    /// <remarks>ALSA passes the message's arguments after the format too, which a handler that reads none may leave.</remarks>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(nint file, int line, nint function, int error, nint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(nint handler);

    public static void Silence()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(set)(Marshal.GetFunctionPointerForDelegate(Ignore));
    }
}
