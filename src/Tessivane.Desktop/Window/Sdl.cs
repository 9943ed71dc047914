using System.Runtime.InteropServices;

namespace Tessivane.Desktop;

/// <summary>The few calls into MonoGame's own copy of SDL that MonoGame does not pass on.</summary>
internal static class Sdl
{
    private const string Library = "SDL2";
    private const uint Video = 0x20;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, static (name, assembly, path) => name != Library ? 0 : NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0", assembly, path));

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int EventWatch(nint userData, nint record);

    public static string Clipboard
    {
        get
        {
            var text = GetClipboardText();
            var value = Marshal.PtrToStringUTF8(text) ?? "";
            Free(text);
            return value;
        }
        set => SetClipboardText(value);
    }

    /// <summary>Without a display SDL falls back to drawing into nothing, and the game would run unseen.</summary>
    public static void RequireDisplay()
    {
        // Probing for a Wayland session that is not there prints noise of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SetHint("SDL_VIDEODRIVER", "x11");
        // Otherwise a dense screen gets a small picture, stretched.
        SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        if (Init(Video) != 0 || VideoDriver is "offscreen" or "dummy" or "evdev")
            throw new StartupException("there is no display to open a window on.");
    }

    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    public static void QuitVideo() => QuitSubSystem(Video);

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint userData);

    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void DelEventWatch(EventWatch watch, nint userData);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetMinimumSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static extern void SetWindowSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static extern void ShowWindow(nint window);

    [DllImport(Library, EntryPoint = "SDL_SetHint")]
    private static extern int SetHint([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [DllImport(Library, EntryPoint = "SDL_Init")]
    private static extern int Init(uint systems);

    [DllImport(Library, EntryPoint = "SDL_QuitSubSystem")]
    private static extern void QuitSubSystem(uint systems);

    [DllImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static extern nint GetCurrentVideoDriver();

    [DllImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static extern nint GetClipboardText();

    [DllImport(Library, EntryPoint = "SDL_SetClipboardText")]
    private static extern int SetClipboardText([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [DllImport(Library, EntryPoint = "SDL_free")]
    private static extern void Free(nint memory);
}
