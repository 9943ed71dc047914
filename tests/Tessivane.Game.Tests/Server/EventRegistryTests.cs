/*
 * Checks on a headless host with a movable clock which game events the registry sets running, and
 * what it still lists once their time is over.
 */
using Tessivane.Engine.Headless;
using Tessivane.Engine.Timing;
using Tessivane.Game.Events.GameEvents;
using Tessivane.Game.Server;

namespace Tessivane.Game.Tests.Server;

public sealed class EventRegistryTests
{
    [Fact]
    public void AnEventStartsRunningOnceWhenItHasAnAssetAndALiveRecordAndStaysListedAfterItsEnd()
    {
        using var host = new HeadlessHost();
        var (live, tea) = (Record("tea", startedDaysAgo: 1), new GameEventButler { EventName = "tea" });
        // Only "tea" has both an asset and a live record. Its nine-day-old record has ended and
        // its live one is listed twice, yet one running event must result.
        var registry = new GameEventRegistry
        {
            AllGameEventsData = [Record("over", 5), Record("no-asset", 1), Record("tea", 9), live, live],
            AllGameEventAssets = { ["tea"] = tea, ["over"] = new GameEventButler { EventName = "over" } },
        };
        // Asked before the lookups below, so nothing runs yet; level 1 succeeds afterwards.
        Assert.False(registry.TryGetActiveButlerEventWithRewards(savedButlerLevel: 1, out _));

        Assert.All(["over", "no-asset", "Tea"], name => Assert.Null(registry.GetRunningGameEventByName(name)));
        Assert.Same(live, registry.GetActiveGameEventDataByType(GameEventType.Butler));
        Assert.Same(tea, Assert.Single(registry.RunningGameEvents));
        Assert.Equal([false, true], new[] { 0, 1 }.Select(level => registry.TryGetActiveButlerEventWithRewards(level, out _)));

        // One day already gone plus three makes four, past the three active days.
        host.Time.Advance(TimeSpan.FromDays(3));
        Assert.Same(tea, registry.GetRunningGameEventByName("tea"));
        Assert.Null(registry.GetActiveGameEventDataByType(GameEventType.Butler));
    }

    private static GameEventData Record(string name, int startedDaysAgo) => new()
    {
        eventName = name,
        eventType = GameEventType.Butler,
        startDate = Clock.UtcNow.AddDays(-startedDaysAgo).Ticks,
        daysActive = 3,
    };
}
