/*
 * Checks how idle walkers and routes find their way. The first two tests give
 * IdleNavigationManager small hand-made paths and look at the direction and number of segments
 * chosen between two points. The last loads the real house and follows the spline between every
 * two items, looking for places where it changes room away from a door or the stairs.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.World;
using Tessivane.Game.Home.Curves;
using Tessivane.Game.Home.Idle;
using Tessivane.Game.Home.Rooms;

namespace Tessivane.Game.Tests.Home.Idle;

public sealed class NavigationTests
{
    private static readonly ContentStore Content = new(ContentFolder.Locate());

    /// <summary>
    /// Each id gets a place of its own, (3, 9) for 3, so that the end of a path tells which point
    /// it reached.
    /// </summary>
    private static IdleAsset.Stop Stop(int id) => new(id, new Vector2(id, id * id), Room: 1);

    /// <summary>
    /// Points 1 to 10 form a ring, with 21 and 22 branching off at 3 and 31 at 6. From 1 to 9 the
    /// left way by 10 takes two segments and wins over eight. From 1 to 6 both ways take five, and
    /// left is chosen. From 1 to 22 the way is 1, 2, 3, 21, 22, four segments.
    /// </summary>
    [Theory]
    [InlineData(1, 4, true, 3)]
    [InlineData(1, 6, false, 5)]
    [InlineData(1, 9, false, 2)]
    [InlineData(2, 2, false, 0)]
    [InlineData(1, 22, true, 4)]
    [InlineData(22, 1, false, 4)]
    [InlineData(21, 4, true, 2)]
    [InlineData(5, 22, false, 4)]
    [InlineData(31, 7, true, 2)]
    public void The_way_with_fewer_points_wins_and_a_tie_goes_left(int from, int to, bool isRight, int segments)
    {
        var lanes =
            new IdleAsset([.. Enumerable.Range(1, 10).Select(Stop)], [new("", 3, [Stop(21), Stop(22)]), new("", 6, [Stop(31)])], [], []);
        var nav = new IdleNavigationManager(IdlePath.Build(lanes)).GetNavigation(from, to)!;
        Assert.Equal((isRight, segments), (nav.IsRight, nav.Paths.Count));
        // Going from a point to itself gives no segments, so there is no last path and the start's
        // own place is compared instead.
        Assert.Equal(Stop(to).At, nav.Paths.LastOrDefault()?.PointAt(1) ?? Stop(from).At);
    }

    /// <summary>
    /// 2 can be reached from 1 to the right, but 1 has no left neighbour; one open direction is not
    /// enough for a navigation.
    /// </summary>
    [Fact]
    public void A_point_that_can_be_reached_one_way_only_has_no_navigation() =>
        Assert.Null(new IdleNavigationManager([new() { ID = 1, RightPointID = 2 }, new() { ID = 2, LeftPointID = 1 }]).GetNavigation(1, 2));

    [Fact]
    public void A_route_between_any_two_items_changes_room_only_at_a_door_or_on_the_stairs()
    {
        var (house, routes) = (RoomsAsset.From(Content), new Routes(Content));
        var doors = house.RoomsDB.SelectMany(room => room.Doors).Select(door => door.At).ToList();
        var stairs = new Collider(house.Items.Single(item => item.Address == "courtyard/stairs").Tap);
        // Comparing the ids takes each pair of items once, in one direction.
        foreach (var (from, to) in house.Items.SelectMany(a => house.Items.Where(b => a.Id < b.Id), (a, b) => (a, b)))
        {
            var curve = new BezierSpline(routes.Spline(from.Stand, to.Stand));
            // Twelve samples per curve plus the final end point: two curves give 25 points, from 0
            // to 1 inclusive.
            var points = Enumerable.Range(0, curve.CurveCount * 12 + 1).Select(i => curve.GetPoint(i / (curve.CurveCount * 12f))).ToList();
            Assert.Equal((from.Stand, to.Stand), (points[0], points[^1]));
            // A step between neighbouring samples is wrong if its ends lie in different rooms,
            // neither end is on the stairs, and its first end is more than 1.5 units from every
            // door.
            var throughWalls = points.Zip(points.Skip(1))
                .Where(step =>
                    house.RoomAt(step.First) != house.RoomAt(step.Second) && !stairs.Contains(step.First) && !stairs.Contains(step.Second))
                .Where(step => doors.TrueForAll(door => Vector2.Distance(door, step.First) > 1.5f));
            // The message is built even when the check passes, so it has to cope with an empty
            // sequence.
            Assert.True(!throughWalls.Any(), $"{from.Address} to {to.Address} at {throughWalls.FirstOrDefault()}");
        }
    }
}
