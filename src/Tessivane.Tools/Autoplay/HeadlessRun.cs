using Tessivane.Engine.Audio;
using Tessivane.Engine.Content;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Tools.Check.Story;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Autoplay;

/// <summary>One player's weeks with the game, from the first run, without a window and on a server of their own.</summary>
public sealed class HeadlessRun : IDisposable
{
    private const int TrailLength = 60;
    private const int FramesToReconnect = 30 * Host.StepsPerSecond;

    private readonly HeadlessHost _host;
    private readonly TestServer _server;
    private readonly GameDriver _game;
    private readonly Player _player;
    private readonly Monkey? _monkey;
    private readonly Referee _referee;
    private readonly PlayingClock _playing;
    private readonly Sightings _sightings = new();
    private readonly Queue<string> _trail = new();
    private readonly List<string> _heard = [];
    private readonly int _packs;
    private readonly DateTimeOffset _start;
    private long _frames;
    private long _outageEnd;

    /// <param name="hearing">Makes what hears the game, on a clock that stands still while the player is away; by default nothing does.</param>
    /// <param name="lingers">Whether the player takes their time at home and over the prizes, as a person does.</param>
    public HeadlessRun(int seed, bool monkey, Func<TimeProvider, IAudioDevice>? hearing = null, bool lingers = false)
    {
        var time = new VirtualTime();
        time.Advance(TimeSpan.FromDays(7 * new Random(seed).NextDouble()));
        var packs = new ShippedStory(new ContentStore(ContentFolder.Locate())).Packs;
        (_start, _packs) = (time.GetUtcNow(), packs.Count);
        _server = new TestServer(time);
        _playing = new PlayingClock(time);
        _host = new HeadlessHost(time, seed, audio: hearing?.Invoke(_playing));
        _game = new GameDriver(_host).On(_server);
        (_player, _monkey) = (new Player(seed, listened: hearing is not null, lingers), monkey ? new Monkey(seed) : null);
        _referee = new Referee([.. packs.Select(pack => pack.QuestsList.Sum(quest => quest.NumStars))]);
    }

    public string Summary => $"{Standing.Now.Levels} levels and {Standing.Now.Packs} of {_packs} packs in "
        + $"{(_host.Time.GetUtcNow() - _start).Days} days, {_frames / Host.StepsPerSecond / 60} minutes of play";

    public string Met => _sightings.ToString();

    /// <summary>How long the game has been played, without the time away from it.</summary>
    public TimeSpan Played => _playing.GetUtcNow() - _start;

    /// <summary>Every sound that started unmuted, across restarts.</summary>
    public IReadOnlyList<string> Heard => [.. _heard, .. _host.PlayedSounds];

    /// <summary>What was on the screen, and what led to it.</summary>
    public string Evidence => string.Join('\n', [Sight.Describe(), "last gestures:", .. _trail, "log:", .. _host.RecentLog.TakeLast(10)]);

    /// <summary>A game that starts during an outage stays signed out after it.</summary>
    private bool IsOffline => _outageEnd > 0 && (_frames <= _outageEnd || _game.ServerController.GameServer.Session is null);

    /// <summary>Plays until this many levels are won and, if asked, the story is over. Throws an <see cref="AutoplayFault"/>.</summary>
    public void Play(int levels, bool wholeStory)
    {
        PlayUntil(() => _game.Profile.Level.CurrentLevelId >= levels && !(wholeStory && _game.Story.CurrentPack < _packs));
        if (_monkey is null && _sightings.Missed(Standing.Now.Levels) is [_, ..] missed)
            throw new AutoplayFault($"never met {string.Join(", ", missed)}");
    }

    /// <summary>Plays from the first run until the condition holds. Throws an <see cref="AutoplayFault"/>.</summary>
    public void PlayUntil(Func<bool> done)
    {
        _game.Boot();
        while (!done())
        {
            for (var frame = 0; frame < Player.FramesBetweenLooks; frame++)
                Do(_host.Host.QuitRequested ? new Gesture.Restart(TimeSpan.FromMinutes(1)) : _monkey?.Interfere());
            var gesture = _player.Decide();
            _sightings.Look();
            _referee.Look();
            Do(gesture);
        }
    }

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    /// <summary>The game learns that an address is free by failing to sign in with it.</summary>
    private static bool IsUnknownEmail(LogEntry entry) =>
        entry.Message.StartsWith("Authenticate failure - Message: 404", StringComparison.Ordinal);

    private void Do(Gesture? gesture)
    {
        var wasOffline = IsOffline;
        if (gesture is not null)
        {
            _trail.Enqueue($"{_frames / (double)Host.StepsPerSecond,9:F2} {gesture}");
            if (_trail.Count > TrailLength)
                _trail.Dequeue();
            Perform(gesture);
        }

        _host.Step();
        _frames++;
        CheckLog(wasOffline || IsOffline);
    }

    private void Perform(Gesture gesture)
    {
        switch (gesture)
        {
            case Gesture.Touch touch:
                for (var i = 0; i < touch.Times; i++)
                    _host.Drag(touch.From, touch.To, touch.Frames);
                if (touch.Text is { } text)
                    _host.Type(text);
                break;
            case Gesture.Escape:
                _host.Press(Key.Back);
                break;
            case Gesture.Suspend(var away):
                _host.Suspend(away);
                _playing.Skip(away);
                break;
            case Gesture.Restart(var away, var crash):
                Restart(away, crash);
                break;
            case Gesture.SetServer(var running):
                _outageEnd = running ? _frames + FramesToReconnect : long.MaxValue;
                Task.Run(running ? _server.Start : (Action)_server.Stop).Wait();
                break;
        }
    }

    private void Restart(TimeSpan away, bool crash)
    {
        var before = Standing.Now;
        _host.Restart(crash);
        _host.Time.Advance(away);
        _playing.Skip(away);
        _heard.AddRange(_host.PlayedSounds);
        _host.PlayedSounds.Clear();
        _game.Boot();
        Referee.CheckRestart(before);
        _player.SitDown();
    }

    /// <summary>The game logs a failed call to the server as an error, which is no fault while it is offline.</summary>
    private void CheckLog(bool offline)
    {
        if (_host.Errors.Find(entry => entry.Level == LogLevel.Exception || !(offline || IsUnknownEmail(entry))) is { } fault)
            throw new AutoplayFault(fault.ToString());
        _host.Errors.Clear();
    }
}
