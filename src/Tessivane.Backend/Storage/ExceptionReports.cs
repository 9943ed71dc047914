namespace Tessivane.Backend;

/// <summary>
/// An account's exception reports, of which the newest are kept within their share: a game that crashes for ever goes on
/// being heard, and what it sent long ago goes first.
/// </summary>
internal static class ExceptionReports
{
    /// <summary>Drops the oldest reports that a new one would take past the share. The account is locked.</summary>
    public static async Task MakeRoomAsync(Db db, string userId, StorageKey at, string value)
    {
        var newestFirst = await db.ListAsync<Report>(
            """
            SELECT key, LENGTH(value) AS characters FROM objects
            WHERE user_id = @userId AND collection = @Collection AND key <> @Key ORDER BY written_seq DESC, key
            """,
            new { userId, at.Collection, at.Key });
        var (kept, characters) = (0, (long)value.Length);
        while (kept < newestFirst.Count && kept + 2 <= PlayerCollections.LoggingObjects
            && characters + newestFirst[kept].Characters <= PlayerCollections.LoggingCharacters)
            characters += newestFirst[kept++].Characters;
        foreach (var report in newestFirst.Skip(kept))
            await Objects.DeleteAsync(db, at with { Key = report.Key }, userId);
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
        public long Characters { get; init; }
    }
}
