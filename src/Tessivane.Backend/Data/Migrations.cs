using Tessivane.Backend.Clan;
using Tessivane.Backend.Storage;

namespace Tessivane.Backend.Data;

/// <summary>
/// Runs the numbered SQL files that the database has not seen, in order, each followed by the code that fills what SQL cannot
/// work out. A released file is never edited.
/// </summary>
internal static class Migrations
{
    private static readonly Dictionary<string, Func<Db, Task>> Fills = new(StringComparer.Ordinal)
    {
        ["007-clan-folds.sql"] = ClanFolds.FillAsync,
        ["009-cloud-passwords.sql"] = CloudPasswords.RemoveStoredAsync,
    };

    public static async Task ApplyAsync(Db db)
    {
        await db.ExecuteAsync("CREATE TABLE IF NOT EXISTS migrations (name TEXT PRIMARY KEY)");
        var applied = await db.ListAsync<string>("SELECT name FROM migrations");
        var assembly = typeof(Migrations).Assembly;
        var all = assembly.GetManifestResourceNames().Where(name => name.EndsWith(".sql", StringComparison.Ordinal));
        foreach (var name in all.Except(applied).Order(StringComparer.Ordinal))
        {
            using var script = new StreamReader(assembly.GetManifestResourceStream(name)!);
            await db.ExecuteAsync(await script.ReadToEndAsync());
            await (Fills.GetValueOrDefault(name)?.Invoke(db) ?? Task.CompletedTask);
            await db.ExecuteAsync("INSERT INTO migrations (name) VALUES (@name)", new { name });
        }
    }
}
