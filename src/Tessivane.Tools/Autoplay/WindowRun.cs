using System.Diagnostics;
using Tessivane.Desktop.Window;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Server.Client;
using Tessivane.Tools.Driving;

namespace Tessivane.Tools.Autoplay;

/// <summary>The same player in the real window and in real time, pressing with the X server's own pointer through xdotool.</summary>
internal sealed class WindowRun(int seed, Aim aim, Action? everyStep, bool lingers) : Component
{
    private const int SecondsPerLevel = 300;

    /// <summary>A player who takes their time spends minutes at home between two levels.</summary>
    private const int LingeringSecondsPerLevel = 900;

    /// <summary>xdotool fails now and then when another program's window closes while it searches; more in a row is a fault.</summary>
    private const int FailuresInARow = 3;

    private readonly Player _player = new(seed, listened: true, lingers);
    private Process? _hand;
    private int _frames;
    private int _failures;
    private string? _fault = "the window was closed";

    /// <summary>Plays from a first run until this many levels are won and the hub is back. Throws an <see cref="AutoplayFault"/>.</summary>
    /// <param name="everyStep">Called on the game's thread after each step.</param>
    /// <param name="lingers">Whether the player takes their time at home and over the prizes, as a person does.</param>
    public static void Play(int seed, int levels, Action? everyStep = null, bool lingers = false) => Play(seed, new Aim(
        () => Standing.Now.Levels >= levels && Sight.TopPage is HomeUiPage { UiPageState: UiPageState.Active },
        (lingers ? LingeringSecondsPerLevel : SecondsPerLevel) * levels), everyStep, lingers);

    /// <summary>Plays from a first run until its aim is met. Throws an <see cref="AutoplayFault"/>.</summary>
    /// <param name="everyStep">Called on the game's thread after each step.</param>
    public static void Play(int seed, Aim aim, Action? everyStep = null, bool lingers = false)
    {
        var (run, folder) = (new WindowRun(seed, aim, everyStep, lingers), Directory.CreateTempSubdirectory("tessivane-"));
        using (var server = new TestServer(TimeProvider.System))
        using (var window = PlayWindow.Open(folder.FullName, () => run.Launch(server.Access)))
            window.Run();
        folder.Delete(recursive: true);
        if (run._fault is { } fault)
            throw new AutoplayFault(fault);
    }

    protected override void OnStep()
    {
        everyStep?.Invoke();
        if (++_frames % Player.FramesBetweenLooks != 0 || _hand is { HasExited: false })
            return;
        if (_hand is { } hand)
        {
            _failures = hand.ExitCode == 0 ? 0 : _failures + 1;
            hand.Dispose();
            _hand = null;
        }

        if (_failures >= FailuresInARow)
            End("xdotool failed");
        else if (aim.IsMet())
            End(null);
        else if (Clock.Elapsed > aim.Seconds)
            End($"the player gets no further\n{Sight.Describe()}");
        else if (aim.Rests?.Invoke() is not true && _player.Decide() is { } gesture)
            Perform(gesture);
    }

    private static string MoveTo(Vector2 point) => $"mousemove --window %1 {(int)point.X} {(int)(Screen.Size.Y - point.Y)} sleep 0.03";

    private void Launch(ServerAccess server)
    {
        Host.Current.Logger.Offered += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                End(entry.ToString());
        };
        Qandalor.Launch(new LaunchOptions { Server = server });
        Scenes.Persistent.Add(new Node { this });
    }

    private void Perform(Gesture gesture)
    {
        // Real time cannot be skipped, so a player who would take a break stays.
        if (gesture is not Gesture.Touch touch)
        {
            _player.SitDown();
            return;
        }

        var stroke = $" {MoveTo(touch.From)} mousedown 1 {MoveTo(touch.To)} mouseup 1 sleep 0.1";
        _hand?.Dispose();
        _hand = Process.Start("xdotool", $"search --pid {Environment.ProcessId} --name ^Qandalor$" + string.Concat(Enumerable.Repeat(stroke, touch.Times)));
    }

    private void End(string? fault)
    {
        if (!Host.Current.QuitRequested)
            _fault = fault;
        Host.Current.RequestQuit();
    }
}
