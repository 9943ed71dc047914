using Tessivane.Engine.Audio;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Storage;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;

namespace Tessivane.Engine.Hosting;

/// <summary>
/// One running game: its scenes, clock, input, sound and stores. The static entry points (<see cref="Clock"/>, <see cref="Scenes"/>,
/// <see cref="Log"/>…) all speak to the host that is current on the calling thread.
/// </summary>
public sealed class Host : IDisposable
{
    public const int StepsPerSecond = 60;

    [ThreadStatic]
    private static Host? _current;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly List<Task> _outsideWork = [];
    private bool _disposed;

    public Host(HostOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        ViewRandom = new Random(Random.Next());
        ScreenSize = options.ScreenSize;
        Content = new ContentStore(options.ContentFolder);
        Audio = new AudioOutput(Content.Sounds, options.Audio, options.Time);
        Logger.Written += options.LogSink;
        MakeCurrent();
        Directory.CreateDirectory(options.DataFolder);
        Files = new SaveFiles(options.DataFolder, options.DurableWrites);
        Preferences = new PreferenceStore(Files);
    }

    public static Host Current => _current ?? throw new InvalidOperationException("No host is running on this thread.");

    public static bool IsMainThread => _current is not null;

    public HostOptions Options { get; }

    public IPlatform Platform => Options.Platform;

    /// <summary>Hands work from other threads to this host's thread.</summary>
    public Dispatcher Dispatcher { get; } = new();

    public Logger Logger { get; } = new();

    public ContentStore Content { get; }

    public SaveFiles Files { get; }

    public PreferenceStore Preferences { get; }

    /// <summary>The window feeds its events in here.</summary>
    public InputQueue InputQueue { get; } = new();

    /// <summary>For the game's decisions.</summary>
    public Random Random { get; }

    /// <summary>For looks only, so that an effect more or less never changes the game.</summary>
    public Random ViewRandom { get; }

    /// <summary>In pixels.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>Paints large art coarser, for a machine with little memory.</summary>
    public bool LowQuality { get; set; }

    /// <summary>Whether a tracked task is still running.</summary>
    public bool HasOutsideWork => _outsideWork.Count > 0;

    public bool QuitRequested { get; private set; }

    public AudioOutput Audio { get; }

    internal long Frame { get; private set; }

    internal long UnscaledFrame { get; private set; }

    internal int TimeScale { get; set; } = 1;

    internal Lifecycle Lifecycle { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal SceneDirector Director { get; } = new();

    internal PointerRouter Pointer { get; } = new();

    internal Dictionary<object, object?> Locals { get; } = [];

    /// <summary>Points the static entry points, and <c>await</c>, of the calling thread at this host.</summary>
    public void MakeCurrent()
    {
        _current = this;
        SynchronizationContext.SetSynchronizationContext(Dispatcher);
        Log.FlowTo(Logger);
    }

    public void Step()
    {
        MakeCurrent();
        Logger.WritePosted();
        UnscaledFrame++;
        for (var steps = Math.Max(1, TimeScale); steps > 0; steps--)
            Advance(frozen: TimeScale <= 0);
        Audio.Step();
        Preferences.Save();
        if (UnscaledFrame % StepsPerSecond == 0)
            Files.Retry();
    }

    public void SetPaused(bool paused) => Broadcast(item => item.NotifyPause(paused));

    public void SetFocused(bool focused)
    {
        // A window that has lost the focus may never hear of the button coming up.
        if (!focused)
            InputQueue.Cancel();
        Broadcast(item => item.NotifyFocus(focused));
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Marks a task that runs outside the frame loop, such as a server call. The headless host holds its virtual clock until such
    /// work has ended; otherwise minutes of game time would pass during a few real milliseconds.
    /// </summary>
    public async Task Track(Task work)
    {
        _outsideWork.Add(work);
        try
        {
            await work;
        }
        finally
        {
            _outsideWork.Remove(work);
        }
    }

    /// <inheritdoc cref="Track(Task)"/>
    public async Task<T> Track<T>(Task<T> work)
    {
        await Track((Task)work);
        return await work;
    }

    /// <summary>Ends the game in good order.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;

        // While the scenes that listen to the log are still there.
        MakeCurrent();
        Logger.WritePosted();
        Broadcast(static item => item.NotifyQuit());
        Director.DestroyAll();
        Preferences.Save();
        Files.Retry();
        Abandon();
    }

    /// <summary>Ends the game as a crash would: no hook runs and nothing more is saved.</summary>
    internal void Abandon()
    {
        _disposed = true;
        Audio.StopAll();
        foreach (var owned in Locals.Values.OfType<IDisposable>().ToList())
            owned.Dispose();
        Logger.Close();
        if (_current != this)
            return;

        _current = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    /// <summary>Blocks until some tracked work has come back. Work that outlasts the patience is no longer waited for.</summary>
    internal void WaitForOutsideWork(TimeSpan patience)
    {
        if (_outsideWork.Count == 0 || Dispatcher.WaitForWork(patience))
            return;
        _outsideWork.Clear();
        if (patience > TimeSpan.Zero)
            Log.Warning($"Outside work has not come back within {patience.TotalSeconds:0} s, and the clock runs on without it.");
    }

    private void Advance(bool frozen)
    {
        Frame += frozen ? 0 : 1;
        Director.AdvanceLoads();
        Lifecycle.StartPending();
        InputQueue.Advance();
        Pointer.Route(InputQueue);
        Dispatcher.RunQueued();
        Lifecycle.Step(frozen);
        if (!frozen)
        {
            Routines.Step();
            Tweens.Step();
        }

        Lifecycle.LateStep(frozen);
    }

    private void Broadcast(Action<SceneObject> notify)
    {
        MakeCurrent();
        foreach (var item in Scenes.FindAll<SceneObject>().Where(item => item.IsLive))
            notify(item);
        Preferences.Save();
    }
}
