using System.Diagnostics;
using System.Runtime.InteropServices;
using Tessivane.Engine.Logging;

namespace Tessivane.Desktop.Window;

/// <summary>The few calls into MonoGame's own copy of SDL that MonoGame does not pass on.</summary>
internal static class Sdl
{
    private const string Library = "SDL2";
    private const uint Video = 0x20;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, static (name, assembly, path) => name != Library ? 0 : NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0", assembly, path));

    private static readonly TimeSpan DisplayPatience = TimeSpan.FromSeconds(5);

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

    /// <summary>
    /// Without a display SDL falls back to drawing into nothing, and the game would run unseen. A display that is named but does
    /// not answer yet, as when the game starts with the desktop or just after its X server, is waited for a while.
    /// </summary>
    public static void RequireDisplay()
    {
        // Probing for a Wayland session that is not there prints noise of its own.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SetHint("SDL_VIDEODRIVER", "x11");
        // Otherwise a dense screen gets a small picture, stretched.
        SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        var named = NamedDisplay();
        var waited = Stopwatch.StartNew();
        for (var tries = 0; Init(Video) != 0; tries++)
        {
            if (named is null)
                throw new StartupException("there is no display to open a window on.");
            if (waited.Elapsed > DisplayPatience)
                throw new StartupException($"the display {named} did not answer within {DisplayPatience.TotalSeconds} s.");
            if (tries == 0)
                LaunchTrace.Mark($"the display {named} does not answer yet");
            Thread.Sleep(100);
        }

        if (VideoDriver is "offscreen" or "dummy" or "evdev")
            throw new StartupException("there is no display to open a window on.");
    }

    /// <summary>Shows a message in a window of its own, and waits until the player has closed it.</summary>
    /// <returns>False when it could not be shown, as where there is no display.</returns>
    public static bool ShowError(string title, string message)
    {
        const uint Error = 0x10;
        return ShowSimpleMessageBox(Error, title, message, 0) == 0;
    }

    /// <summary>The display that the desktop session names, where the system has such names.</summary>
    private static string? NamedDisplay() => OperatingSystem.IsLinux()
        ? new[] { "WAYLAND_DISPLAY", "DISPLAY" }.Select(Environment.GetEnvironmentVariable).FirstOrDefault(name => !string.IsNullOrEmpty(name))
        : null;

    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    public static void QuitVideo() => QuitSubSystem(Video);

    [DllImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static extern void AddEventWatch(EventWatch watch, nint userData);

    [DllImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static extern void DelEventWatch(EventWatch watch, nint userData);

    [DllImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static extern void SetMinimumSize(nint window, int width, int height);

    [DllImport(Library, EntryPoint = "SDL_GetWindowWMInfo")]
    public static extern bool GetWindowInfo(nint window, nint info);

    [DllImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static extern void SetWindowSize(nint window, int width, int height);

    /// <summary>The first display's area less the desktop's panels and docks.</summary>
    public static System.Drawing.Rectangle UsableArea() =>
        GetDisplayUsableBounds(0, out var area) == 0 ? new(area.X, area.Y, area.Width, area.Height) : new(0, 0, 1280, 720);

    [DllImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static extern void SetWindowPosition(nint window, int x, int y);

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

    [DllImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox")]
    private static extern int ShowSimpleMessageBox(
        uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title, [MarshalAs(UnmanagedType.LPUTF8Str)] string message, nint window);

    [DllImport(Library, EntryPoint = "SDL_free")]
    private static extern void Free(nint memory);

    [DllImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    private static extern int GetDisplayUsableBounds(int display, out Area area);

    [StructLayout(LayoutKind.Sequential)]
    private struct Area
    {
        public int X, Y, Width, Height;
    }
}
