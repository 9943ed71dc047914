using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Storage;

/// <summary>
/// An account's exception reports, of which the newest are kept within their share: a game that crashes for ever goes on
/// being heard, and what it sent long ago goes first.
/// </summary>
internal static class ExceptionReports
{
    /// <summary>Drops the oldest reports that a new one would take past the share, and gives the change in bytes held.</summary>
    public static async Task<long> MakeRoomAsync(Db db, string userId, StorageKey at, string value)
    {
        await Users.LockAsync(db, userId);
        var newestFirst = await db.ListAsync<Report>(
            """
            SELECT key, bytes FROM objects
            WHERE user_id = @userId AND collection = @Collection AND key <> @Key ORDER BY written_seq DESC, key
            """,
            new { userId, at.Collection, at.Key });
        var (kept, bytes) = (0, (long)Objects.BytesOf(value));
        while (kept < newestFirst.Count && kept + 2 <= PlayerCollections.LoggingObjects
            && bytes + newestFirst[kept].Bytes <= PlayerCollections.LoggingBytes)
            bytes += newestFirst[kept++].Bytes;
        var change = 0L;
        foreach (var report in newestFirst.Skip(kept))
            change += await StorageUsage.DeleteAsync(db, at with { Key = report.Key }, userId);
        return change;
    }

    /// <summary>Makes the report just written the newest.</summary>
    public static Task StampAsync(Db db, string userId, StorageKey at) => db.ExecuteAsync(
        """
        UPDATE objects SET written_seq =
          (SELECT COALESCE(MAX(written_seq), 0) + 1 FROM objects WHERE user_id = @userId AND collection = @Collection)
        WHERE user_id = @userId AND collection = @Collection AND key = @Key
        """,
        new { userId, at.Collection, at.Key });

    private sealed class Report
    {
        public string Key { get; init; } = "";
        public long Bytes { get; init; }
    }
}
