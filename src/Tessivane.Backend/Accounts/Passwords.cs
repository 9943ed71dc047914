/*
 * Adds hashes under rising numbers and drops the oldest past the limit, while sign-in accepts a
 * password that matches any hash still kept.
 */
using Tessivane.Backend.Data;

namespace Tessivane.Backend.Accounts;

/// <summary>An account's password hashes: one for each of the last devices that linked or recovered it.</summary>
internal static class Passwords
{
    private const int Kept = 10;

    public static async Task AddAsync(Db db, string userId, string hash)
    {
        // Adds for one account take turns here, or two could read the same MAX(seq) and number
        // their hashes alike.
        await Users.LockAsync(db, userId);
        // After the eleventh add the highest seq is 11, so seq 1 goes and 2 to 11 stay.
        await db.ExecuteAsync(
            """
            INSERT INTO passwords (user_id, seq, hash)
            SELECT @userId, COALESCE(MAX(seq), 0) + 1, @hash FROM passwords WHERE user_id = @userId;
            DELETE FROM passwords WHERE user_id = @userId AND seq <= (SELECT MAX(seq) FROM passwords WHERE user_id = @userId) - @Kept
            """,
            new { userId, hash, Kept });
    }

    public static Task<IReadOnlyList<string>> HashesOfAsync(Db db, string userId) =>
        db.ListAsync<string>("SELECT hash FROM passwords WHERE user_id = @userId ORDER BY seq DESC", new { userId });
}
