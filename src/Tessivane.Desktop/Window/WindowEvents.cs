using System.Numerics;
using System.Runtime.InteropServices;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;

namespace Tessivane.Desktop.Window;

/// <summary>Passes the window's events to the host as they arrive. Polling the mouse once a frame would lose quick clicks.</summary>
internal sealed class WindowEvents : IDisposable
{
    private const int LeftButton = 1;
    private const int ControlOrCommand = 0x00C0 | 0x0C00;
    private const int Exposed = 3;
    private const int SizeChanged = 6;
    private const int Minimised = 7;
    private const int Maximised = 8;
    private const int Restored = 9;

    private readonly Host _host;
    private readonly Sdl.EventWatch _watch;
    private Vector2 _mouse;
    private bool _exposed;

    public WindowEvents(Host host)
    {
        (_host, _watch) = (host, OnEvent);
        Sdl.AddEventWatch(_watch, 0);
    }

    private enum Kind
    {
        Window = 0x200,
        KeyDown = 0x300,
        Text = 0x303,
        Motion = 0x400,
        ButtonDown = 0x401,
        ButtonUp = 0x402,
        Wheel = 0x403,
    }

    public bool IsMinimised { get; private set; }

    public void Dispose() => Sdl.DelEventWatch(_watch, 0);

    /// <summary>Whether some of the window has been uncovered, resized or redrawn by the desktop since the last call.</summary>
    public bool TakeExposed()
    {
        var exposed = _exposed;
        _exposed = false;
        return exposed;
    }

    /// <summary>The numbers given to the read calls are byte offsets into SDL's event records.</summary>
    private int OnEvent(nint userData, nint record)
    {
        var input = _host.InputQueue;
        switch ((Kind)Marshal.ReadInt32(record))
        {
            case Kind.Motion:
                input.Move(TrackMouse(record));
                break;
            case Kind.ButtonDown when Marshal.ReadByte(record, 16) == LeftButton:
                input.Press(TrackMouse(record));
                break;
            case Kind.ButtonUp when Marshal.ReadByte(record, 16) == LeftButton:
                input.Release(TrackMouse(record));
                break;
            case Kind.Wheel:
                input.Roll(_mouse, Marshal.ReadInt32(record, 20));
                break;
            case Kind.Text:
                input.Type(Marshal.PtrToStringUTF8(record + 12)!);
                break;
            case Kind.KeyDown when KeyOf(record) is { } key:
                input.PressKey(key);
                break;
            case Kind.Window when Marshal.ReadByte(record, 12) is Minimised or Maximised or Restored:
                IsMinimised = Marshal.ReadByte(record, 12) == Minimised;
                _exposed = true;
                break;
            case Kind.Window when Marshal.ReadByte(record, 12) is Exposed or SizeChanged:
                _exposed = true;
                break;
        }

        return 0;
    }

    private Vector2 TrackMouse(nint record) =>
        _mouse = new Vector2(Marshal.ReadInt32(record, 20), _host.ScreenSize.Y - Marshal.ReadInt32(record, 24));

    /// <summary>Goes by the key's place on the keyboard (its USB usage id), so the shortcuts also work in a Persian layout.</summary>
    private static Key? KeyOf(nint record)
    {
        var repeated = Marshal.ReadByte(record, 13) != 0;
        var control = (Marshal.ReadInt16(record, 24) & ControlOrCommand) != 0;
        return Marshal.ReadInt32(record, 16) switch
        {
            4 when control => Key.SelectAll,
            6 when control => Key.Copy,
            11 when !repeated => Key.H,
            25 when control => Key.Paste,
            40 or 88 when !repeated => Key.Enter,
            41 when !repeated => Key.Back,
            42 => Key.Backspace,
            74 => Key.Home,
            76 => Key.Delete,
            77 => Key.End,
            79 => Key.Right,
            80 => Key.Left,
            _ => null,
        };
    }
}
