using System.Globalization;
using Tessivane.Backend.Content;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Clan;

/// <summary>The two clan boards, worked out from the present members: the weekly one whenever it is read, the all-time one every few seconds.</summary>
internal sealed class Leaderboards(Database database, Clock clock, GameLevels levels)
{
    /// <summary>How long the all-time board is kept once summed, since summing it reads every member of every clan.</summary>
    public static readonly TimeSpan AllTimeLifetime = TimeSpan.FromSeconds(5);

    private const string AllTimeScores =
        "SELECT m.clan_id, SUM(u.level) AS score FROM members m JOIN users u ON u.id = m.user_id GROUP BY m.clan_id";

    private const string WeeklyScores =
        "SELECT clan_id, SUM(week_gain) AS score FROM members WHERE week_at = @WeekAt AND week_gain > 0 GROUP BY clan_id";

    private readonly BriefCache<List<Standing>> allTime = new(clock, AllTimeLifetime);

    // Iran keeps no summer time.
    private static readonly TimeSpan TehranOffset = new(3, 30, 0);

    /// <summary>When this week began: the last Saturday, 00:00 in Tehran.</summary>
    private long WeekAt
    {
        get
        {
            var today = clock.Now.ToOffset(TehranOffset).Date;
            var daysSinceSaturday = (today.DayOfWeek - DayOfWeek.Saturday + 7) % 7;
            return new DateTimeOffset(today.AddDays(-daysSinceSaturday), TehranOffset).ToUnixTimeSeconds();
        }
    }

    /// <summary>The cloud save only bounds the level, so it is read before the write.</summary>
    public async Task ReportAsync(string userId, ClanLeaderboardRecordPayload report)
    {
        var reported = levels.RequirePlayerLevel(report.Level);
        var level = Math.Min(reported, await database.ReadAsync(async db =>
        {
            // The cloud save may be large, so a caller who will be refused is refused before it is read.
            (await Roster.ReadAsync(db, report.ClanId)).RequireMember(userId);
            return await CloudLevel.ReportableAsync(db, userId);
        }));
        await database.WriteAsync(db => CountAsync(db, userId, report.ClanId, level));
    }

    private async Task CountAsync(Db db, string userId, string clanId, int level)
    {
        var roster = await Roster.LockAsync(db, clanId);
        roster.RequireMember(userId);
        await roster.MarkActiveAsync(clock.Seconds);
        var values = new { ClanId = clanId, userId, level, WeekAt };
        var tally = await db.FirstAsync<Tally>("SELECT * FROM members WHERE clan_id = @ClanId AND user_id = @userId", values);
        await db.ExecuteAsync(
            """
            UPDATE members SET counted_level = @CountedLevel, week_at = @WeekAt, week_gain = @WeekGain
            WHERE clan_id = @ClanId AND user_id = @UserId
            """,
            tally!.After(level, values.WeekAt));
        await db.ExecuteAsync("UPDATE users SET level = @level WHERE id = @userId", values);
    }

    public async Task<IReadOnlyList<LeaderboardEntry>> ListAsync(GroupCalls.Ranking ranking)
    {
        var limit = Require.Limit(ranking.Limit);
        var board = ranking.Leaderboard switch
        {
            ServerDefaults.BestClansLeaderboard => await allTime.ReadAsync(() => RankAsync(AllTimeScores, new { })),
            ServerDefaults.WeeklyClansLeaderboard => await RankAsync(WeeklyScores, new { WeekAt }),
            _ => throw Refusal.NotFound("leaderboard"),
        };
        var first = ranking.AroundOwnerId is null ? 0 : board.FindIndex(standing => standing.Id == ranking.AroundOwnerId) - limit / 2;
        return ranking.AroundOwnerId is not null && first < -limit / 2
            ? []
            : [.. board.Skip(Math.Max(first, 0)).Take(limit).Select((standing, i) => standing.ToEntry(Math.Max(first, 0) + i + 1))];
    }

    private async Task<List<Standing>> RankAsync(string scores, object values) => [.. await database.ReadAsync(db => db.ListAsync<Standing>(
        $"SELECT c.id, c.name, s.score FROM ({scores}) s JOIN clans c ON c.id = s.clan_id ORDER BY s.score DESC, c.name_key", values))];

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
            var gain = Math.Clamp(level - CountedLevel, 0, WeekAt == 0 ? 1 : int.MaxValue);
            var earlier = WeekAt == week ? WeekGain : 0;
            return this with { CountedLevel = Math.Max(CountedLevel, level), WeekAt = week, WeekGain = earlier + gain };
        }
    }

    private sealed class Standing
    {
        public string Id { get; init; } = "";
        public string Name { get; init; } = "";
        public long Score { get; init; }

        public LeaderboardEntry ToEntry(int place) => new()
        {
            OwnerId = Id,
            Username = Name,
            Score = Score.ToString(CultureInfo.InvariantCulture),
            Rank = place.ToString(CultureInfo.InvariantCulture),
            Metadata = ServerJson.Write(new ClanLeaderboardMetadata(Name)),
        };
    }
}
