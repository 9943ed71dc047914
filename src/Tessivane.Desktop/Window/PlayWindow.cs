using System.Diagnostics;
using Microsoft.Xna.Framework;
using Tessivane.Engine;
using Vector2 = System.Numerics.Vector2;

namespace Tessivane.Desktop;

/// <summary>The game's window: feeds the host input and steps, and draws what it shows.</summary>
public sealed class PlayWindow : GpuWindow, IPlatform
{
    /// <summary>A gap this long between two steps means that the machine slept.</summary>
    private static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(5);

    private readonly string _dataFolder;
    private readonly Action _launch;
    private Host _host = null!;
    private FrameBuilder _frames = null!;
    private WindowEvents _events = null!;
    private SoundDevice? _sound;
    private DateTime _lastStep;
    private bool _paused;
    private bool _hasDrawn;

    private PlayWindow(string dataFolder, Action launch) : base(1280, 720, waitForDisplay: true)
    {
        (_dataFolder, _launch) = (dataFolder, launch);
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Host.StepsPerSecond);
        MaxElapsedTime = TimeSpan.FromSeconds(0.25);
    }

    public string Clipboard
    {
        get => Sdl.Clipboard;
        set => Sdl.Clipboard = value;
    }

    public static PlayWindow Open(string dataFolder, Action launch) => Create(() => new PlayWindow(dataFolder, launch));

    void IPlatform.Open(Uri link) =>
        Log.Guard(() => Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose());

    public byte[] CaptureScreen() => Renderer.Capture(_frames.Build(), _host.ScreenSize);

    protected override void Initialize()
    {
        base.Initialize();
        _frames = new FrameBuilder(Renderer);
        _sound = SoundDevice.Open();
        _host = StartHost();
        _events = new WindowEvents(_host);
        Activated += (_, _) => _host.SetFocused(true);
        Deactivated += (_, _) => _host.SetFocused(false);
        Sdl.SetMinimumSize(Window.Handle, 640, 360);
        _launch();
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

    protected override bool BeginDraw() => !_paused && base.BeginDraw();

    protected override void Draw(GameTime gameTime)
    {
        var frame = _frames.Build();
        Renderer.Draw(frame);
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

    /// <summary>A save that is there but cannot be read stops the start: a new game would be saved over it.</summary>
    private Host StartHost()
    {
        try
        {
            return new Host(new HostOptions
            {
                DataFolder = _dataFolder,
                Platform = this,
                Audio = _sound,
                ScreenSize = ClientSize(),
                LogSink = Console.Error.WriteLine,
            });
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"the save in {_dataFolder} cannot be read ({error.Message})", error);
        }
    }

    private void SetPaused(bool paused)
    {
        if (paused == _paused)
            return;
        _sound?.Muted = paused;
        _host.SetPaused(_paused = paused);
    }

    private Vector2 ClientSize() => new(Math.Max(1, GraphicsDevice.Viewport.Width), Math.Max(1, GraphicsDevice.Viewport.Height));
}
