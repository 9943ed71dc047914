using System.Security.Cryptography;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Accounts;

/// <summary>Finds or makes the account behind a login.</summary>
internal sealed class SignIn(Database database, Tokens tokens, Throttles throttles, ServerSettings settings, Clock clock)
{
    // A user name is read aloud and typed as an invite code, so it has nothing that looks like another character.
    private const string UsernameLetters = "abcdefghjkmnpqrstuvwxyz23456789";
    private const int UsernameLength = 8;

    public async Task<AccountCalls.Grant> WithIdAsync(LoginKind kind, AccountCalls.IdLogin login, string place)
    {
        var key = Secrets.Fingerprint(Require.Line(login.Id, 6, 128, "id"));
        if (await FindAsync(kind, key) is { } user)
            return Grant(user, created: false);
        if (!login.Create)
            throw Refusal.NotFound("account");
        try
        {
            return Grant(await database.WriteAsync(db => CreateAsync(db, kind, key, place)), created: true);
        }
        catch (Refusal lostRace) when (lostRace.Status == 409)
        {
            return await WithIdAsync(kind, login with { Create = false }, place);
        }
    }

    public Task<UserRow?> FindAsync(LoginKind kind, string key) => database.ReadAsync(db => FindAsync(db, kind, key));

    public static Task<UserRow?> FindAsync(Db db, LoginKind kind, string key) => db.FirstAsync<UserRow>(
        "SELECT u.* FROM logins l JOIN users u ON u.id = l.user_id WHERE l.kind = @kind AND l.key = @key", new { kind, key });

    public AccountCalls.Grant Grant(UserRow user, bool created) => new(tokens.Issue(user.Id), user.Id, user.Username, created);

    /// <summary>
    /// Counts the new account against its address, its network and all, and refuses it with 429 past any. The counts are taken
    /// last: on PostgreSQL every sign-up waits for the row of all of them, which is then held only until the commit.
    /// </summary>
    public async Task<UserRow> CreateAsync(Db db, LoginKind kind, string key, string place)
    {
        UserRow? user = null;
        while (user is null)
        {
            user = await db.FirstAsync<UserRow>(
                "INSERT INTO users (id, username, create_time) VALUES (@id, @username, @Stamp) ON CONFLICT DO NOTHING RETURNING *",
                new { id = Database.NewId(), username = RandomNumberGenerator.GetString(UsernameLetters, UsernameLength), clock.Stamp });
        }

        await AddLoginAsync(db, user.Id, kind, key);
        await throttles.TakeAsync(db, place, settings.Limits.SignUpsFromAddress);
        await throttles.TakeAsync(db, Caller.NetworkOf(place), settings.Limits.SignUpsFromNetwork);
        await throttles.TakeAsync(db, Throttles.Everyone, settings.Limits.SignUps);
        return user;
    }

    public static async Task AddLoginAsync(Db db, string userId, LoginKind kind, string key)
    {
        var added = await db.ExecuteAsync(
            "INSERT INTO logins (kind, key, user_id) VALUES (@kind, @key, @userId) ON CONFLICT DO NOTHING", new { kind, key, userId });
        if (added == 0)
            throw LoginTaken();
    }

    public static Refusal LoginTaken() => Refusal.Conflict("The login is in use, or the account has one of its kind.");
}
