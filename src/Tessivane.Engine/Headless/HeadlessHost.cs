using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tessivane.Engine.Audio;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;

namespace Tessivane.Engine.Headless;

/// <summary>
/// A host with no window, on a virtual clock and a temporary data folder, which is played by taps and steps as fast as it can.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private static readonly TimeSpan StepLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Host.StepsPerSecond + 1);

    private readonly HostOptions _options;

    /// <param name="audio">What plays the sounds; none by default, and then nothing is rendered.</param>
    public HeadlessHost(
        VirtualTime? time = null, int seed = 1, Vector2? screenSize = null, string? contentFolder = null, IAudioDevice? audio = null)
    {
        Time = time ?? new VirtualTime();
        _options = new HostOptions
        {
            DataFolder = Directory.CreateTempSubdirectory("tessivane-").FullName,
            Platform = Platform,
            Time = Time,
            Seed = seed,
            ScreenSize = screenSize ?? new Vector2(1280, 720),
            DurableWrites = false,
            Audio = audio,
        };
        _options = contentFolder is null ? _options : _options with { ContentFolder = contentFolder };
        Host = Launch();
    }

    /// <summary>Raised after each step, for a tool that draws what is being played.</summary>
    public event Action? Stepped;

    public Host Host { get; private set; }

    public VirtualTime Time { get; }

    public HeadlessPlatform Platform { get; } = new();

    /// <summary>
    /// How long, in real time, the clock stands still for a tracked task: long enough for a server call on a machine busy with much
    /// else. Shorten it to test a call that never answers.
    /// </summary>
    public TimeSpan OutsideWorkPatience { get; set; } = TimeSpan.FromMinutes(2);

    /// <summary>Every error and exception logged so far, across restarts.</summary>
    public List<LogEntry> Errors { get; } = [];

    /// <summary>Raised for each log line of every level, across restarts.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>The latest log lines of every level.</summary>
    public Queue<LogEntry> RecentLog { get; } = new();

    public List<string> PlayedSounds { get; } = [];

    /// <summary>What the latest step of the game itself took, apart from the waiting for outside work: real time, and bytes allocated.</summary>
    public (TimeSpan Time, long Bytes) LastStep { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.WaitForOutsideWork(OutsideWorkPatience);
            Time.Advance(StepLength);
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            Host.Step();
            LastStep = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - bytes);
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * Host.StepsPerSecond - 0.001f));

    /// <summary>Steps until the condition holds, and throws if it does not within this much game time.</summary>
    public void RunUntil(Func<bool> condition, float withinSeconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Host.MakeCurrent();
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > withinSeconds * Host.StepsPerSecond)
                throw new TimeoutException(
                    $"Not within {withinSeconds} s: {what}\n{string.Join('\n', Errors.Union(RecentLog.TakeLast(15)))}");
            Step();
        }
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Taps the middle of a node, so whatever lies over it gets the tap instead.</summary>
    public void Tap(Node node) => Tap(MiddleOf(node));

    public void Tap(Vector2 screenPoint) => Drag(screenPoint, screenPoint, 0);

    /// <summary>Presses, moves over this many frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Host.InputQueue.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Host.InputQueue.Move(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Host.InputQueue.Release(to);
        Step();
    }

    /// <summary>Whether a tap on the middle of a node would reach it.</summary>
    public bool CanTap(Node node)
    {
        if (!node.IsActiveInTree || !new Rect(Vector2.Zero, Host.ScreenSize).Contains(MiddleOf(node)))
            return false;

        var hit = Input.NodeAt(MiddleOf(node));
        while (hit is not null && hit != node)
            hit = hit.Parent;
        return hit is not null;
    }

    public void Type(string text)
    {
        Host.InputQueue.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        Host.InputQueue.PressKey(key);
        Step();
    }

    /// <summary>Pauses the game, lets the wall clock run on, and resumes it.</summary>
    public void Suspend(TimeSpan time)
    {
        Host.SetPaused(true);
        Time.Advance(time);
        Host.SetPaused(false);
    }

    /// <summary>Replaces the host with an empty one on the same data folder. A crash skips the quit hooks and the last save.</summary>
    /// <param name="meanwhile">Done to the data folder, by its path, while no game runs on it: damage to the disk, say.</param>
    public void Restart(bool crash = false, Action<string>? meanwhile = null)
    {
        Host.MakeCurrent();
        if (crash)
            Host.Abandon();
        else
            Host.Dispose();
        meanwhile?.Invoke(_options.DataFolder);
        Host = Launch();
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_options.DataFolder))
            Directory.Delete(_options.DataFolder, recursive: true);
    }

    private Vector2 MiddleOf(Node node)
    {
        Host.MakeCurrent();
        return node is Widget widget ? widget.ScreenBounds.Center : node.ScreenPosition;
    }

    private Host Launch()
    {
        var host = new Host(_options);
        host.Logger.Offered += Record;
        host.Audio.Played += PlayedSounds.Add;
        return host;
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Errors.Add(entry);
        Logged?.Invoke(entry);
        RecentLog.Enqueue(entry);
        if (RecentLog.Count > 500)
            RecentLog.Dequeue();
    }
}
