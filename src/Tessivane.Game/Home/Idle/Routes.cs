using Tessivane.Engine.Content;
using Tessivane.Game.Home.Rooms;

namespace Tessivane.Game.Home.Idle;

/// <summary>Walking routes between any two places: along the lanes, through the doors and up the stairs.</summary>
public sealed class Routes(ContentStore content)
{
    /// <summary>Within one room, a walk no longer than this goes straight.</summary>
    private const float ShortWalk = 5;

    private readonly RoomsAsset _house = RoomsAsset.From(content);
    private readonly (IdleAsset.Stop First, IdleAsset.Stop Second)[] _lanes = [.. content.Load<IdleAsset>(IdleAsset.Address).Lanes];

    /// <summary>The corners of the route, both ends included.</summary>
    public Vector2[] Between(Vector2 from, Vector2 to)
    {
        var (entry, exit) = (Join(from), Join(to));
        var offLane = Vector2.Distance(from, entry.At) + Vector2.Distance(to, exit.At);
        if (_house.RoomAt(from) == _house.RoomAt(to) && Vector2.Distance(from, to) <= Math.Max(ShortWalk, offLane))
            return [from, to];
        List<Vector2> corners = [from];
        foreach (var corner in AlongLanes(entry, exit).Where(corner => Vector2.Distance(corner, to) > 0.5f))
        {
            if (Vector2.Distance(corner, corners[^1]) > 0.5f)
                corners.Add(corner);
        }

        return [.. corners, to];
    }

    /// <summary>The same route with rounded corners, as the control points of a chain of cubic curves.</summary>
    public Vector2[] Spline(Vector2 from, Vector2 to)
    {
        var corners = Between(from, to);
        return
        [
            from,
            .. Enumerable.Range(1, corners.Length - 1).SelectMany(i => new[]
            {
                IdlePath.Handle(corners[i - 1], corners[i], corners[Math.Max(0, i - 2)]),
                IdlePath.Handle(corners[i], corners[i - 1], corners[Math.Min(corners.Length - 1, i + 1)]),
                corners[i],
            }),
        ];
    }

    /// <summary>The nearest spot on a lane of the point's own room, so that nobody steps through a wall to reach it.</summary>
    private Junction Join(Vector2 point)
    {
        var room = _house.RoomAt(point)?.ID;
        return _lanes.Select(lane => new Junction(lane.First, lane.Second, Project(point, lane.First.At, lane.Second.At)))
            .MinBy(
                junction => (Vector2.Distance(junction.At, point) > 0.1f && !junction.LiesIn(room), Vector2.Distance(junction.At, point)))!;
    }

    private static Vector2 Project(Vector2 point, Vector2 a, Vector2 b) =>
        Vector2.Lerp(a, b, Math.Clamp(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b), 0, 1));

    private Vector2[] AlongLanes(Junction entry, Junction exit)
    {
        var open = new PriorityQueue<Vector2[], float>([([entry.At], 0)]);
        var reached = new HashSet<Vector2>();
        (Vector2 A, Vector2 B)[] links =
        [
            .. _lanes.Select(lane => (lane.First.At, lane.Second.At)),
            .. new[] { entry, exit }.SelectMany(junction => new[] { (junction.At, junction.First.At), (junction.At, junction.Second.At) }),
            (entry.At, entry with { At = exit.At } == exit ? exit.At : entry.At),
        ];
        while (open.TryDequeue(out var route, out var length))
        {
            var here = route[^1];
            if (here == exit.At)
                return route;
            if (!reached.Add(here))
                continue;
            foreach (var next in links.Where(link => link.A == here || link.B == here).Select(link => link.A == here ? link.B : link.A))
                open.Enqueue([.. route, next], length + Vector2.Distance(here, next));
        }

        return [];
    }

    private sealed record Junction(IdleAsset.Stop First, IdleAsset.Stop Second, Vector2 At)
    {
        public bool LiesIn(int? room) => room is null || new[] { First, Second }.All(stop => stop.Door is not null || stop.Room == room);
    }
}
