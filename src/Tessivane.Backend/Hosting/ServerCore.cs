using Tessivane.Backend.Clan;
using Tessivane.Backend.Data;
using Tessivane.Backend.Gifts;
using Tessivane.Backend.Mailbox;
using Tessivane.Backend.Operations;
using Tessivane.Backend.Storage;

namespace Tessivane.Backend.Hosting;

/// <summary>The opened database, brought up to date, and what hangs directly on it. A web server and a command both start here.</summary>
internal sealed record ServerCore(ServerFolders Folders, ServerSettings Settings, Clock Clock, Database Database, ServerState State)
    : IDisposable
{
    public ServerOperator Operator => new(Database, State);

    public static async Task<ServerCore> OpenAsync(ServerFolders folders, ServerSettings settings, TimeProvider time)
    {
        folders.CreateData();
        var clock = new Clock(time);
        var database = await Database.OpenAsync(folders.Data, settings.Postgres);
        try
        {
            await database.CheckAsync(settings.StartCheck);
            var state = await database.ExclusiveAsync(async db =>
            {
                await Migrations.ApplyAsync(db);
                return await ServerState.LoadAsync(db, clock);
            });
            return new ServerCore(folders, settings, clock, database, state);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>Takes in the content folder's records and gift codes, and forgets what has expired or is no longer kept.</summary>
    public async Task PrepareToServeAsync()
    {
        await Database.ExclusiveAsync(async db =>
        {
            await SystemRecords.SeedAsync(db, SeedFiles.Records(Folders.Content, State.FirstStart));
            await GiftCodes.SeedAsync(db, SeedFiles.GiftCodes(Folders.Content));
            return await db.ExecuteAsync(
                "DELETE FROM throttles WHERE ends_at <= @Seconds; DELETE FROM email_codes WHERE expires_at <= @Seconds", new { Clock.Seconds });
        });
        await Chat.PruneAllAsync(Database, Settings.Limits);
        await Friends.SweepAsync(Database, Clock, Settings.Limits);
    }

    public void Dispose() => Database.Dispose();
}
