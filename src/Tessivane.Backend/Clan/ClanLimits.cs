using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Protocol;

namespace Tessivane.Backend.Clan;

/// <summary>
/// The game's limits on a player in clans, held here since the player's own record of them can be written by the player.
/// Each refusal has the status and the words of the game's own page.
/// </summary>
internal sealed class ClanLimits(Clock clock)
{
    private const int LeavesBeforeBan = 5;
    private const long SecondsADay = 24 * 60 * 60;
    private static readonly TimeSpan KickBan = TimeSpan.FromDays(1);
    private static readonly TimeSpan LivesRequestGap = TimeSpan.FromHours(4);
    private static readonly TimeSpan ChatLineGap = TimeSpan.FromSeconds(2);

    private long Today => clock.Seconds / SecondsADay;

    public Task BanAsync(Db db, string userId, string clanId) => db.ExecuteAsync(
        """
        DELETE FROM clan_bans WHERE user_id = @userId AND ends_at <= @now;
        INSERT INTO clan_bans (user_id, clan_id, ends_at) VALUES (@userId, @clanId, @endsAt)
        ON CONFLICT (user_id, clan_id) DO UPDATE SET ends_at = excluded.ends_at
        """,
        new { userId, clanId, now = clock.Seconds, endsAt = clock.SecondsIn(KickBan) });

    /// <summary>The fifth leave of a day bars every clan until the day ends.</summary>
    public Task CountLeaveAsync(Db db, string userId) => db.ExecuteAsync(
        """
        INSERT INTO clan_limits (user_id, leave_day, leaves) VALUES (@userId, @Today, 1)
        ON CONFLICT (user_id) DO UPDATE SET
          leaves = CASE WHEN clan_limits.leave_day = @Today THEN clan_limits.leaves + 1 ELSE 1 END, leave_day = @Today
        """,
        new { userId, Today });

    /// <summary>Checks in the order of the game's join page. The level is the one in the player's cloud save.</summary>
    /// <param name="user">Locked, so that no leave of the player's is counted meanwhile.</param>
    public async Task RequireMayJoinAsync(Db db, UserRow user, ClanRow clan)
    {
        var values = new { user.Id, clanId = clan.Id, now = clock.Seconds, Today };
        if (await db.FirstAsync<int>("SELECT 1 FROM clan_bans WHERE user_id = @Id AND clan_id = @clanId AND ends_at > @now", values) == 1)
            throw Refusal.Forbidden(ClanRefusals.KickBan);
        if (await db.FirstAsync<int>("SELECT leaves FROM clan_limits WHERE user_id = @Id AND leave_day = @Today", values) >= LeavesBeforeBan)
            throw Refusal.Forbidden(ClanRefusals.LeaveBan);
        if (await CloudLevel.PlaysNextAsync(db, user.Id) < clan.RequiredLevel)
            throw Refusal.Forbidden(ClanRefusals.LevelTooLow);
    }

    /// <summary>Lets a line of chat through at the pace of the chat page, with one line's grace for the network's delays.</summary>
    public async Task TakeChatLineAsync(Db db, string userId)
    {
        var (now, gap) = (clock.Now.ToUnixTimeMilliseconds(), (long)ChatLineGap.TotalMilliseconds);
        var taken = await db.FirstAsync<int>(
            """
            INSERT INTO clan_limits (user_id, chat_due_ms) VALUES (@userId, @now + @gap)
            ON CONFLICT (user_id) DO UPDATE SET
              chat_due_ms = CASE WHEN clan_limits.chat_due_ms > @now THEN clan_limits.chat_due_ms ELSE @now END + @gap
            WHERE clan_limits.chat_due_ms <= @now + @gap
            RETURNING 1
            """,
            new { userId, now, gap });
        if (taken != 1)
            throw new Refusal(429, ClanRefusals.ChatTooFast);
    }

    public async Task TakeLivesRequestAsync(Db db, string userId)
    {
        var taken = await db.FirstAsync<int>(
            """
            INSERT INTO clan_limits (user_id, lives_at) VALUES (@userId, @now)
            ON CONFLICT (user_id) DO UPDATE SET lives_at = @now WHERE clan_limits.lives_at <= @since
            RETURNING 1
            """,
            new { userId, now = clock.Seconds, since = clock.Seconds - (long)LivesRequestGap.TotalSeconds });
        if (taken != 1)
            throw new Refusal(429, "Lives were asked for less than four hours ago.");
    }
}
