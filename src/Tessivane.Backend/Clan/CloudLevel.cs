using System.Text.Json;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Backend.Storage;
using Tessivane.Protocol;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Clan;

/// <summary>How far a player has come, by the cloud save rather than by the player's word.</summary>
internal static class CloudLevel
{
    /// <summary>The level that the player plays next, by the cloud save: the first when it is missing or unreadable.</summary>
    public static async Task<int> PlaysNextAsync(Db db, string userId)
    {
        var saved = await Objects.FindAsync(db, new StorageKey(CloudSave.Collection, CloudSave.LevelKey), userId);
        try
        {
            using var json = JsonDocument.Parse(saved?.Value ?? "{}");
            return json.RootElement is { ValueKind: JsonValueKind.Object } level
                && level.TryGetProperty(CloudSave.LevelsWon, out var won) && won.ValueKind == JsonValueKind.Number
                && won.TryGetInt32(out var levels)
                ? Math.Clamp(levels, 0, Require.MaxLevel) + 1
                : 1;
        }
        catch (JsonException)
        {
            return 1;
        }
    }

    /// <summary>
    /// The highest level that a player may report: the one that the cloud save plays next, or the one after it, since the
    /// game reports a won level at once and uploads the save that holds it up to a second later.
    /// </summary>
    public static async Task<int> ReportableAsync(Db db, string userId) => await PlaysNextAsync(db, userId) + 1;
}
