using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;

namespace Tessivane.Backend.Accounts;

/// <summary>Counts attempts in the database, so that a limit holds across restarts and across servers.</summary>
internal sealed class Throttles(Clock clock)
{
    /// <summary>The subject of a limit on the whole server.</summary>
    public const string Everyone = "*";

    private const int SweptAtOnce = 500;

    /// <summary>Uses one attempt, or refuses with 429. The window opens with the first attempt.</summary>
    public async Task TakeAsync(Db db, string subject, Limit limit)
    {
        var used = await db.FirstAsync<int>(
            """
            INSERT INTO throttles (subject, name, used, ends_at) VALUES (@subject, @Name, 1, @endsAt)
            ON CONFLICT (subject, name) DO UPDATE SET
              used = CASE WHEN throttles.ends_at <= @now THEN 1 ELSE throttles.used + 1 END,
              ends_at = CASE WHEN throttles.ends_at <= @now THEN @endsAt ELSE throttles.ends_at END
            RETURNING used
            """,
            new { subject, limit.Name, now = clock.Seconds, endsAt = clock.SecondsIn(limit.Window) });
        if (used > limit.Attempts)
            throw new Refusal(429, "Too many attempts; try again later.");
    }

    public async Task TakeAsync(Db db, string subject, IEnumerable<Limit> limits)
    {
        foreach (var limit in limits)
            await TakeAsync(db, subject, limit);
    }

    public static Task GiveBackAsync(Db db, string subject, Limit limit) =>
        db.ExecuteAsync("UPDATE throttles SET used = used - 1 WHERE subject = @subject AND name = @Name", new { subject, limit.Name });

    public static Task ForgetAsync(Db db, string subject) =>
        db.ExecuteAsync("DELETE FROM throttles WHERE subject = @subject", new { subject });

    /// <summary>
    /// Forgets counts whose window has closed, a few at a time and each on its own, outside any transaction, so that it never
    /// holds one row while it waits for another that a request holds. Gives how many it forgot.
    /// </summary>
    public async Task<int> SweepAsync(Database database)
    {
        var ended = await database.ReadAsync(db => db.ListAsync<(string Subject, string Name)>(
            "SELECT subject, name FROM throttles WHERE ends_at <= @Seconds LIMIT @SweptAtOnce", new { clock.Seconds, SweptAtOnce }));
        foreach (var (subject, name) in ended)
        {
            await database.ReadAsync(db => db.ExecuteAsync(
                "DELETE FROM throttles WHERE subject = @subject AND name = @name AND ends_at <= @Seconds",
                new { subject, name, clock.Seconds }));
        }

        return ended.Count;
    }

    public sealed record Limit(string Name, int Attempts, TimeSpan Window);
}
