namespace Tessivane.Game.Home.Idle;

/// <summary>Turns the lanes into the graph that the navigation searches, with curves that round the corners.</summary>
public static class IdlePath
{
    private const float LongestHandle = 1.4f;

    public static List<IdlePoint> Build(IdleAsset asset)
    {
        var ring = asset.Ring;
        var points = ring.Select((stop, i) => Between(ring[(i + ring.Length - 1) % ring.Length], stop, ring[(i + 1) % ring.Length]))
            .ToList();
        foreach (var spur in asset.Spurs)
        {
            // A dead end is walked the same whichever way the search goes round: on through side branches, back as either neighbour.
            var stops = spur.Points.Prepend(asset.StartOf(spur)).ToArray();
            for (var i = 1; i < stops.Length; i++)
            {
                var (before, stop) = (stops[i - 1], stops[i]);
                var leaving = Handle(before.At, stop.At, stops[Math.Max(0, i - 2)].At);
                var back = Handle(stop.At, before.At, stops[Math.Min(stops.Length - 1, i + 1)].At);
                points.Find(point => point.ID == before.Id)!.SubBranch.Add(new SubPoint(stop.Id, leaving));
                points.Add(PointOf(stop, (before.Id, back), (before.Id, back)));
            }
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

    private static IdlePoint Between(IdleAsset.Stop left, IdleAsset.Stop stop, IdleAsset.Stop right) =>
        PointOf(stop, (left.Id, Handle(stop.At, left.At, right.At)), (right.Id, Handle(stop.At, right.At, left.At)));

    private static IdlePoint PointOf(IdleAsset.Stop stop, (int Id, Vector2 Tangent) left, (int Id, Vector2 Tangent) right) => new()
    {
        ID = stop.Id,
        Position = stop.At,
        RoomID = stop.Room,
        LeftPointID = left.Id,
        LeftTangent = left.Tangent,
        RightPointID = right.Id,
        RightTangent = right.Tangent,
        CharcterZToGo = stop.Depth,
        CharacterZToStay = stop.DepthToStay,
        DoorsID = stop.Door is { } door ? [door] : [],
        CharctersAction = [.. (stop.Actions ?? []).Select(action => action with { })],
    };
}
