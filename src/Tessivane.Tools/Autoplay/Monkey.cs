/*
 * Picks at most one disruptive gesture per call, by chance and by two countdowns in frames: one
 * for a fit of wild taps, one for a server outage. The outage is counted down first, so the server
 * comes back even in the middle of a fit. A fit in turn holds off new suspends, restarts and
 * outages until it ends.
 */
using Tessivane.Engine.Hosting;

namespace Tessivane.Tools.Autoplay;

/// <summary>Now and then does something that no sensible player would do just then.</summary>
internal sealed class Monkey(int seed)
{
    /// <summary>
    /// The complement of the seed gives a different sequence from the player's, yet one that the
    /// same seed repeats.
    /// </summary>
    private readonly Random _random = new(~seed);
    private int _fitLeft;
    private int _outageLeft;

    /// <summary>Asked at every frame. Wild taps come in fits, since it is quick pairs of them that find races.</summary>
    public Gesture? Interfere()
    {
        if (_outageLeft > 0 && --_outageLeft == 0)
            return new Gesture.SetServer(Running: true);
        if (_fitLeft > 0)
            return --_fitLeft % 2 == 0 && _random.Next(4) == 0 ? WildTouch() : null;

        switch (_random.Next(60_000))
        {
            case < 90:
                _fitLeft = _random.Next(10, 120);
                return null;
            case < 96:
                return new Gesture.Suspend(Absence());
            case < 101:
                return new Gesture.Restart(Absence(), Crash: _random.Next(3) > 0);
            case < 103 when _outageLeft == 0:
                _outageLeft = _random.Next(60, 9000);
                return new Gesture.SetServer(Running: false);
            default:
                return null;
        }
    }

    /// <summary>
    /// Favours short absences but reaches from one second to just under two days: a draw of 0.5
    /// gives about 416 seconds.
    /// </summary>
    private TimeSpan Absence() => TimeSpan.FromSeconds(Math.Pow(2 * 24 * 3600, _random.NextDouble()));

    private Gesture WildTouch() => _random.Next(10) switch
    {
        < 2 => new Gesture.Escape(),
        < 3 => new Gesture.Touch(Point(), Point(), "monkey: a drag"),
        < 4 => new Gesture.Touch(Point(), "monkey: a long press") { Frames = 60 },
        < 9 when Sight.Controls().OrderBy(_ => _random.Next()).Select(Sight.TapOn).FirstOrDefault(tap => tap is not null) is { } tap =>
            tap with { What = $"monkey: {tap.What}", Times = _random.Next(1, 3) },
        _ => new Gesture.Touch(Point(), "monkey: a tap"),
    };

    private Vector2 Point() => Screen.Size * new Vector2(_random.NextSingle(), _random.NextSingle());
}
