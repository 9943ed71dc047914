using Microsoft.Xna.Framework;
using Tessivane.Engine;
using Vector2 = System.Numerics.Vector2;

namespace Tessivane.Desktop;

/// <summary>The game's window: feeds the host input and steps, and draws what it shows.</summary>
public sealed class PlayWindow : GpuWindow
{
    private const int Width = 1280, Height = 720;

    /// <summary>A gap this long between two steps means that the machine slept.</summary>
    private static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(5);

    private readonly Task<Host> _starting;
    private Host _host = null!;
    private FrameBuilder _frames = null!;
    private WindowEvents _events = null!;
    private SoundDevice? _sound;
    private DateTime _lastStep;
    private bool _paused;
    private bool _hasDrawn;
    private DrawList? _frame;

    private PlayWindow(Task<Host> starting) : base(Width, Height, waitForDisplay: true)
    {
        _starting = starting;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Host.StepsPerSecond);
        MaxElapsedTime = TimeSpan.FromSeconds(0.25);
    }

    /// <summary>The game starts on a thread of its own while the window opens, and then moves over to the window's.</summary>
    public static PlayWindow Open(string dataFolder, Action launch) =>
        Create(() => new PlayWindow(Task.Factory.StartNew(() => StartHost(dataFolder, launch), TaskCreationOptions.LongRunning)));

    protected override void Initialize()
    {
        base.Initialize();
        _frames = new FrameBuilder(Renderer);
        _host = _starting.GetAwaiter().GetResult();
        _host.MakeCurrent();
        _sound = (SoundDevice?)_host.Options.Audio;
        ((DesktopPlatform)_host.Platform).Capture = Capture;
        _events = new WindowEvents(_host);
        Activated += (_, _) => _host.SetFocused(true);
        Deactivated += (_, _) => _host.SetFocused(false);
        Sdl.SetMinimumSize(Window.Handle, 640, 360);
        _lastStep = DateTime.UtcNow;
    }

    protected override void Update(GameTime gameTime)
    {
        SetPaused(_events.IsMinimised || DateTime.UtcNow - _lastStep > SleepGap);
        _lastStep = DateTime.UtcNow;
        _host.ScreenSize = ClientSize();
        if (!_paused)
            _host.Step();
        if (_host.QuitRequested)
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
        if (base.BeginDraw())
            return true;

        Invalidate();
        return false;
    }

    protected override void Draw(GameTime gameTime)
    {
        var frame = _frame!;
        Renderer.DrawNext(frame);
        if (_hasDrawn || frame.QuadCount == 0)
            return;

        _hasDrawn = true;
        Log.Info("PlayWindow - first frame drawn");
        Preparation.StartAsync().Forget();
    }

    protected override void EndRun()
    {
        _events.Dispose();
        _host.Dispose();
    }

    private static Host StartHost(string dataFolder, Action launch)
    {
        var host = NewHost(dataFolder);
        launch();
        host.Step();
        return host;
    }

    /// <summary>A save that is there but cannot be read stops the start: a new game would be saved over it.</summary>
    private static Host NewHost(string dataFolder)
    {
        try
        {
            return new Host(new HostOptions
            {
                DataFolder = dataFolder,
                Platform = new DesktopPlatform(),
                Audio = SoundDevice.Open(),
                ScreenSize = new Vector2(Width, Height),
                LogSink = Console.Error.WriteLine,
            });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the save in {dataFolder} cannot be read ({error.Message})", error);
        }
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
