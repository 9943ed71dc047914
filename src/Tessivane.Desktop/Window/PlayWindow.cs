using Microsoft.Xna.Framework;
using Tessivane.Desktop.Gpu;
using Tessivane.Desktop.Sound;
using Tessivane.Engine.Drawing;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Vector2 = System.Numerics.Vector2;

namespace Tessivane.Desktop.Window;

/// <summary>The game's window: feeds the host input and steps, and draws what it shows.</summary>
public sealed class PlayWindow : GpuWindow
{
    /// <summary>A gap this long between two steps means that the machine slept.</summary>
    private static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(5);

    private readonly System.Drawing.Rectangle _place;
    private readonly string _dataFolder;
    private readonly Task<Host> _starting;
    private readonly QuitSignals? _signals;
    private Host _host = null!;
    private FrameBuilder _frames = null!;
    private WindowEvents _events = null!;
    private XWindow? _xWindow;
    private SoundDevice? _sound;
    private DateTime _lastStep;
    private bool _paused;
    private bool _hasDrawn;
    private int _tracedFrames;
    private DrawList? _frame;
    private (Vector2 Size, DateTime Since, bool Kept) _size;

    private PlayWindow(System.Drawing.Rectangle place, string dataFolder, Task<Host> starting, QuitSignals? signals)
        : base(place.Width, place.Height, waitForDisplay: true)
    {
        (_place, _dataFolder, _starting, _signals) = (place, dataFolder, starting, signals);
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Host.StepsPerSecond);
        MaxElapsedTime = TimeSpan.FromSeconds(0.25);
    }

    /// <summary>The game starts on a thread of its own while the window opens, and then moves over to the window's.</summary>
    /// <param name="signals">Requests to end that quit the game as its close button does.</param>
    public static PlayWindow Open(string dataFolder, Action launch, QuitSignals? signals = null) => Create(() =>
    {
        var place = WindowPlacement.Place(WindowPlacement.Remembered(dataFolder), Sdl.UsableArea());
        var size = new Vector2(place.Width, place.Height);
        var starting = Task.Factory.StartNew(() => StartHost(dataFolder, size, launch), TaskCreationOptions.LongRunning);
        return new PlayWindow(place, dataFolder, starting, signals);
    });

    protected override void Initialize()
    {
        base.Initialize();
        _frames = new FrameBuilder(Renderer);
        LaunchTrace.Mark("window waits for the game");
        _host = _starting.GetAwaiter().GetResult();
        LaunchTrace.Mark("window has the game");
        _host.MakeCurrent();
        _sound = (SoundDevice?)_host.Options.Audio;
        ((DesktopPlatform)_host.Platform).Capture = Capture;
        _events = new WindowEvents(_host);
        _xWindow = XWindow.Of(Window.Handle);
        Activated += (_, _) => _host.SetFocused(true);
        Deactivated += (_, _) => _host.SetFocused(false);
        Sdl.SetMinimumSize(Window.Handle, WindowPlacement.Smallest.Width, WindowPlacement.Smallest.Height);
        // The framework centres the window on the whole screen, panels and all.
        Sdl.SetWindowPosition(Window.Handle, _place.X, _place.Y);
        _lastStep = DateTime.UtcNow;
    }

    protected override void Update(GameTime gameTime)
    {
        SetPaused(_events.IsMinimised || DateTime.UtcNow - _lastStep > SleepGap);
        _lastStep = DateTime.UtcNow;
        _host.ScreenSize = ClientSize();
        RememberSize();
        if (!_paused)
            _host.Step();
        if (_host.QuitRequested || _signals?.Received == true)
            Exit();
    }

    protected override bool BeginDraw()
    {
        if (_paused)
            return false;

        if (_events.TakeExposed())
            Invalidate();
        _frame = _frames.Build();
        if (!NeedsDrawing(_frame))
            return false;
        if (_xWindow?.Size is { } window && !Renderer.Fits(window))
        {
            Invalidate();
            return false;
        }

        if (base.BeginDraw())
            return true;

        Invalidate();
        return false;
    }

    protected override void Draw(GameTime gameTime)
    {
        var frame = _frame!;
        Renderer.DrawNext(frame);
        // The first frames, which paint their pictures as they come, show in the trace how the loading screen fills in.
        if (LaunchTrace.Enabled && _tracedFrames++ < 20)
            LaunchTrace.Mark($"frame {_tracedFrames} drawn, {frame.QuadCount} quads");
        if (_hasDrawn || frame.QuadCount == 0)
            return;

        _hasDrawn = true;
        Log.Info("PlayWindow - first frame drawn");
        Preparation.StartAsync().Forget();
    }

    protected override void EndDraw()
    {
        if (_xWindow?.Size is { } window && !Renderer.Shows(window))
            Invalidate();
        else
            base.EndDraw();
    }

    protected override void EndRun()
    {
        _events.Dispose();
        _host.Dispose();
    }

    private static Host StartHost(string dataFolder, Vector2 screenSize, Action launch)
    {
        LaunchTrace.Mark("game starting");
        var host = NewHost(dataFolder, screenSize);
        LaunchTrace.Mark("game's host made");
        launch();
        LaunchTrace.Mark("game launched");
        host.Step();
        LaunchTrace.Mark("game's first step taken");
        return host;
    }

    /// <summary>A save that is there but cannot be read stops the start: a new game would be saved over it.</summary>
    private static Host NewHost(string dataFolder, Vector2 screenSize)
    {
        try
        {
            return new Host(new HostOptions
            {
                DataFolder = dataFolder,
                Platform = new DesktopPlatform(),
                Audio = SoundDevice.Open(),
                ScreenSize = screenSize,
                LogSink = Console.Error.WriteLine,
            });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the save in {dataFolder} cannot be read ({error.Message})", error);
        }
    }

    /// <summary>Once the player has left the window at a size for a second, the next launch opens at it.</summary>
    private void RememberSize()
    {
        var size = _host.ScreenSize;
        if (size != _size.Size)
            _size = (size, DateTime.UtcNow, Kept: false);
        if (_size.Kept || _events.IsMinimised || DateTime.UtcNow - _size.Since < TimeSpan.FromSeconds(1))
            return;

        _size.Kept = true;
        if (_size.Size != new Vector2(_place.Width, _place.Height) || WindowPlacement.Remembered(_dataFolder) is not null)
            WindowPlacement.Remember(_dataFolder, new System.Drawing.Size((int)size.X, (int)size.Y));
    }

    private void SetPaused(bool paused)
    {
        if (paused == _paused)
            return;
        _sound?.Muted = paused;
        _host.SetPaused(_paused = paused);
        Invalidate();
    }

    /// <summary>The picture is drawn apart from the window's, whose next frame then no longer follows on from the one it shows.</summary>
    private byte[] Capture()
    {
        Invalidate();
        return Renderer.Capture(_frames.Build(), _host.ScreenSize);
    }

    private Vector2 ClientSize() => new(Math.Max(1, GraphicsDevice.Viewport.Width), Math.Max(1, GraphicsDevice.Viewport.Height));
}
