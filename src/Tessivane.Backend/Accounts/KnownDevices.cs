using Tessivane.Backend.Data;

namespace Tessivane.Backend.Accounts;

/// <summary>
/// The devices that have been in an account: the one whose device login it is, and each that has signed in to it by e-mail or
/// confirmed a code to recover it. A device is named by the fingerprint of its id, a secret that only the device holds.
/// </summary>
internal static class KnownDevices
{
    public static async Task<bool> IsKnownAsync(Db db, string userId, string device) => await db.FirstAsync<int>(
        """
        SELECT 1 FROM known_devices WHERE user_id = @userId AND device = @device
        UNION ALL SELECT 1 FROM logins WHERE kind = @kind AND key = @device AND user_id = @userId
        """,
        new { userId, device, kind = LoginKind.Device }) == 1;

    public static Task AddAsync(Db db, string userId, string device) => db.ExecuteAsync(
        "INSERT INTO known_devices (user_id, device) VALUES (@userId, @device) ON CONFLICT DO NOTHING", new { userId, device });

    /// <summary>Adds the device whose device login <paramref name="deviceAccount"/> is, if it is one.</summary>
    public static Task AddDeviceOfAsync(Db db, string userId, string deviceAccount) => db.ExecuteAsync(
        """
        INSERT INTO known_devices (user_id, device) SELECT @userId, key FROM logins WHERE user_id = @deviceAccount AND kind = @kind
        ON CONFLICT DO NOTHING
        """,
        new { userId, deviceAccount, kind = LoginKind.Device });

    /// <summary>Whether <paramref name="accountId"/> is the account itself, or the device account of one of its devices.</summary>
    public static async Task<bool> IsDeviceOfAsync(Db db, string userId, string accountId) => accountId == userId || await db.FirstAsync<int>(
        """
        SELECT 1 FROM logins l JOIN known_devices k ON k.device = l.key AND k.user_id = @userId
        WHERE l.user_id = @accountId AND l.kind = @kind
        """,
        new { userId, accountId, kind = LoginKind.Device }) == 1;
}
