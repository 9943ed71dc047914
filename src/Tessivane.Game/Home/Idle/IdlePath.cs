namespace Tessivane;

/// <summary>Turns the lanes into the graph that the navigation searches, with curves that round the corners.</summary>
public static class IdlePath
{
    private const float LongestHandle = 1.4f;

    public static List<IdlePoint> Build(IdleAsset asset)
    {
        var ring = asset.Ring;
        var points = ring.Select((stop, i) => Between(ring[(i + ring.Length - 1) % ring.Length], stop, ring[(i + 1) % ring.Length])).ToList();
        foreach (var spur in asset.Spurs)
        {
            // A route must exist both ways round, so a dead end becomes a loop: out, and back over twins with negative ids.
            var start = asset.StartOf(spur);
            IdleAsset.Stop[] loop =
                [start, .. spur.Points, .. spur.Points.SkipLast(1).Reverse().Select(stop => stop with { Id = -1 - stop.Id, Actions = null }), start];
            var ways = new[] { loop[1], loop[^2] }.Distinct().Select(first => new SubPoint(first.Id, Handle(start.At, first.At, start.At)));
            points.Find(point => point.ID == start.Id)!.SubBranch.AddRange(ways);
            points.AddRange(Enumerable.Range(1, loop.Length - 2).Select(i => Between(loop[i - 1], loop[i], loop[i + 1])));
        }

        return points;
    }

    /// <summary>The control point of a curve that leaves a corner, given the points after and before it.</summary>
    internal static Vector2 Handle(Vector2 corner, Vector2 towards, Vector2 from)
    {
        var (onward, inward) = (Direction(towards - corner), Direction(corner - from));
        var heading = Vector2.Dot(onward, inward) < -0.5f ? onward : Direction(onward + inward);
        return corner + heading * Math.Min(LongestHandle, Vector2.Distance(corner, towards) / 3);
    }

    private static Vector2 Direction(Vector2 step) => step == Vector2.Zero ? step : Vector2.Normalize(step);

    private static IdlePoint Between(IdleAsset.Stop left, IdleAsset.Stop stop, IdleAsset.Stop right) => new()
    {
        ID = stop.Id,
        Position = stop.At,
        RoomID = stop.Room,
        LeftPointID = left.Id,
        LeftTangent = Handle(stop.At, left.At, right.At),
        RightPointID = right.Id,
        RightTangent = Handle(stop.At, right.At, left.At),
        CharcterZToGo = stop.Depth,
        CharacterZToStay = stop.DepthToStay,
        DoorsID = stop.Door is { } door ? [door] : [],
        CharctersAction = [.. (stop.Actions ?? []).Select(action => action with { })],
    };
}
