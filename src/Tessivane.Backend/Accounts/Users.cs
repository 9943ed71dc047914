/*
 * Looks up rows of the users table by id or by username. The Find methods give null when no row
 * matches, and the Get methods turn that null into a not-found refusal. LockAsync writes the level
 * back unchanged where the database locks rows, since the update takes the lock; elsewhere it only
 * reads.
 */
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;

namespace Tessivane.Backend.Accounts;

internal static class Users
{
    public static Task<UserRow?> FindAsync(Db db, string id) => db.FirstAsync<UserRow>("SELECT * FROM users WHERE id = @id", new { id });

    public static Task<UserRow?> FindByNameAsync(Db db, string username) =>
        db.FirstAsync<UserRow>("SELECT * FROM users WHERE username = @username", new { username });

    public static async Task<UserRow> GetAsync(Db db, string id) => await FindAsync(db, id) ?? throw Refusal.NotFound("user");

    public static async Task<UserRow> GetByNameAsync(Db db, string username) =>
        await FindByNameAsync(db, username) ?? throw Refusal.NotFound("user");

    /// <summary>Reads the user and holds the row until the transaction ends.</summary>
    public static async Task<UserRow> LockAsync(Db db, string id) => db.LocksRows
        ? await db.FirstAsync<UserRow>("UPDATE users SET level = level WHERE id = @id RETURNING *", new { id }) ?? throw Refusal.NotFound("user")
        : await GetAsync(db, id);
}
