/*
 * Searches the graph of idle points breadth first, once per direction, and turns the chosen route
 * into curve segments. GetNavigation asks FindDirect, which runs FindDirectInRightOrLeft twice,
 * and that search grows its routes through Neighbours. Each consecutive pair of points then
 * becomes one Segment, so a route that begins at its destination has an empty list of paths.
 */
using Tessivane.Engine.Logging;

namespace Tessivane.Game.Home.Idle;

/// <summary>Finds the way between idle points: once going right and once going left, keeping the one with fewer points.</summary>
public sealed class IdleNavigationManager(List<IdlePoint> points)
{
    private const int MostExpansions = 5000;

    /// <summary>
    /// The first point with a given ID wins; without DistinctBy a duplicate would make ToDictionary
    /// throw.
    /// </summary>
    private readonly Dictionary<int, IdlePoint> _byID = points.DistinctBy(point => point.ID).ToDictionary(point => point.ID);

    /// <returns>Null unless the destination can be reached both ways.</returns>
    public IdleNav? GetNavigation(int beginningPointID, int destinationPointID) =>
        FindDirect(beginningPointID, destinationPointID) is var (route, isRight)
            ? new IdleNav(isRight, [.. route.Zip(route.Skip(1), (from, to) => Segment(from, to, isRight))], destinationPointID)
            : null;

    private static AnalyzedIdlePath Segment(IdlePoint from, IdlePoint to, bool isRight)
    {
        var leaving = from.SubBranch.Find(branch => branch.IDIdlePoint == to.ID)?.Tangent ?? from.Tangent(isRight);
        // A curve arrives on the side that faces back, so a walk to the right ends on the left
        // tangent, unless a side branch here leads to the point just left.
        var arriving = to.SubBranch.Find(branch => branch.IDIdlePoint == from.ID)?.Tangent ?? to.Tangent(!isRight);
        return new AnalyzedIdlePath([from.Position, leaving, arriving, to.Position], from.CharcterZToGo, to.DoorsID);
    }

    private (List<IdlePoint> Route, bool IsRight)? FindDirect(int beginningPointID, int destinationPointID)
    {
        if (FindDirectInRightOrLeft(beginningPointID, destinationPointID, isRight: true) is not { } right
            || FindDirectInRightOrLeft(beginningPointID, destinationPointID, isRight: false) is not { } left)
            return null;
        // A tie goes left: 4 points against 4 gives the left route.
        return right.Count < left.Count ? (right, true) : (left, false);
    }

    private List<IdlePoint>? FindDirectInRightOrLeft(int beginningPointID, int destinationPointID, bool isRight)
    {
        if (!_byID.TryGetValue(beginningPointID, out var start))
            return null;
        List<List<IdlePoint>> routes = [[start]];
        // Points are marked when queued, not when visited, so each is reached by one route, the
        // one with the fewest points.
        var seen = new HashSet<IdlePoint> { start };
        for (var counter = 0; counter < routes.Count && counter <= MostExpansions; counter++)
        {
            var route = routes[counter];
            if (route[^1].ID == destinationPointID)
                return route;
            if (counter > 300)
                Log.Info($" More than 300 - counter = {counter}");
            routes.AddRange(Neighbours(route[^1], isRight).Where(seen.Add).Select(next => (List<IdlePoint>)[.. route, next]));
        }

        return null;
    }

    /// <summary>A branch is entered only in its own direction. A dead end has both.</summary>
    private IEnumerable<IdlePoint> Neighbours(IdlePoint point, bool isRight)
    {
        // Going right, a first point whose right neighbour is this point would lead straight back,
        // so it is skipped unless both its neighbours are the same. Unknown IDs pass this test as
        // null and are dropped by OfType below.
        var branches = point.SubBranch.Select(branch => _byID.GetValueOrDefault(branch.IDIdlePoint))
            .Where(first => first?.Neighbour(isRight) != point.ID || first.LeftPointID == first.RightPointID);
        return branches.Prepend(_byID.GetValueOrDefault(point.Neighbour(isRight))).OfType<IdlePoint>();
    }
}
