/*
 * Records the levels that members report and ranks clans by sums over their members. ReportAsync
 * locks the clan, has Tally.After work out the member's new totals, and stores them with the
 * player's level in one transaction. ListAsync puts one of two score queries into a shared ranking
 * query. Nothing is reset when a week ends: rows stamped with an earlier week simply drop out of
 * the weekly sum.
 */
using System.Globalization;

namespace Tessivane.Backend;

/// <summary>The two clan boards, worked out from the present members whenever they are read.</summary>
internal sealed class Leaderboards(Database database, Clock clock, GameLevels levels)
{
    private const string AllTimeScores =
        "SELECT m.clan_id, SUM(u.level) AS score FROM members m JOIN users u ON u.id = m.user_id GROUP BY m.clan_id";

    /// <summary>
    /// A clan without any gain this week has no row here, and so no place on the weekly board.
    /// </summary>
    private const string WeeklyScores =
        "SELECT clan_id, SUM(week_gain) AS score FROM members WHERE week_at = @WeekAt AND week_gain > 0 GROUP BY clan_id";

    // Iran keeps no summer time.
    private static readonly TimeSpan TehranOffset = new(3, 30, 0);

    /// <summary>When this week began: the last Saturday, 00:00 in Tehran.</summary>
    private long WeekAt
    {
        get
        {
            var today = clock.Now.ToOffset(TehranOffset).Date;
            // Adding 7 keeps the remainder from going negative: Wednesday gives (3 - 6 + 7) % 7 =
            // 4 days back, Saturday itself 0.
            var daysSinceSaturday = (today.DayOfWeek - DayOfWeek.Saturday + 7) % 7;
            return new DateTimeOffset(today.AddDays(-daysSinceSaturday), TehranOffset).ToUnixTimeSeconds();
        }
    }

    public Task ReportAsync(string userId, ClanLeaderboardRecordPayload report) => database.WriteAsync(async db =>
    {
        var level = levels.RequirePlayerLevel(report.Level);
        var roster = await Roster.LockAsync(db, report.ClanId);
        roster.RequireMember(userId);
        await roster.MarkActiveAsync(clock.Seconds);
        // WeekAt is read once here, so the tally and the update agree on the week even if it turns
        // meanwhile.
        var values = new { report.ClanId, userId, level, WeekAt };
        // RequireMember has found the player under the clan's lock, so the row exists.
        var tally = await db.FirstAsync<Tally>("SELECT * FROM members WHERE clan_id = @ClanId AND user_id = @userId", values);
        await db.ExecuteAsync(
            """
            UPDATE members SET counted_level = @CountedLevel, week_at = @WeekAt, week_gain = @WeekGain
            WHERE clan_id = @ClanId AND user_id = @UserId
            """,
            tally!.After(level, values.WeekAt));
        // The all-time board sums this level, which is stored as reported even when lower, unlike
        // counted_level, which only rises here.
        await db.ExecuteAsync("UPDATE users SET level = @level WHERE id = @userId", values);
    });

    public async Task<IReadOnlyList<LeaderboardEntry>> ListAsync(GroupCalls.Ranking ranking)
    {
        var scores = ranking.Leaderboard switch
        {
            ServerDefaults.BestClansLeaderboard => AllTimeScores,
            ServerDefaults.WeeklyClansLeaderboard => WeeklyScores,
            _ => throw Refusal.NotFound("leaderboard"),
        };
        // With a limit of 10 and the owner in place 20, the list starts at 15. An owner not on the
        // board makes the comparison null, so the list is empty.
        var window = ranking.AroundOwnerId is null ? "" : "WHERE place >= (SELECT place FROM board WHERE id = @AroundOwnerId) - @limit / 2";
        var places = await database.ReadAsync(db => db.ListAsync<Standing>(
            $"""
            WITH board AS (
              SELECT c.id, c.name, s.score, ROW_NUMBER() OVER (ORDER BY s.score DESC, c.name_key) AS place
              FROM ({scores}) s JOIN clans c ON c.id = s.clan_id)
            SELECT * FROM board {window} ORDER BY place LIMIT @limit
            """,
            new { WeekAt, ranking.AroundOwnerId, limit = Require.Limit(ranking.Limit) }));
        return [.. places.Select(standing => standing.ToEntry())];
    }

    private sealed record Tally
    {
        public string ClanId { get; init; } = "";
        public string UserId { get; init; } = "";
        public int CountedLevel { get; init; }
        public long WeekAt { get; init; }
        public int WeekGain { get; init; }

        // The game reports levels only from inside a clan, so the one known at joining may be far behind. A member's first
        // report follows one won level, and counts for no more than that.
        public Tally After(int level, long week)
        {
            // From a counted 40, a report of 43 gains 3 and one of 38 gains 0. With WeekAt still
            // 0, going from 10 to 50 gains only 1.
            var gain = Math.Clamp(level - CountedLevel, 0, WeekAt == 0 ? 1 : int.MaxValue);
            var earlier = WeekAt == week ? WeekGain : 0;
            // Keeping the higher level means that a report of 38 after 40 does not let 39 and 40
            // count again.
            return this with { CountedLevel = Math.Max(CountedLevel, level), WeekAt = week, WeekGain = earlier + gain };
        }
    }

    private sealed class Standing
    {
        public string Id { get; init; } = "";
        public string Name { get; init; } = "";
        public long Score { get; init; }
        public long Place { get; init; }

        public LeaderboardEntry ToEntry() => new()
        {
            OwnerId = Id,
            Username = Name,
            Score = Score.ToString(CultureInfo.InvariantCulture),
            Rank = Place.ToString(CultureInfo.InvariantCulture),
            Metadata = ServerJson.Write(new ClanLeaderboardMetadata(Name)),
        };
    }
}
