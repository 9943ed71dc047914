using System.Text.Json;

namespace Tessivane.Models;

/// <summary>The saved rotation through one level's layouts; −1 is the level's own. Playing another level starts it afresh.</summary>
internal sealed record PremadeLevelsData(string? LevelName, List<int>? PremadesRemained)
{
    private const string Key = "Premade";

    /// <summary>Takes the next layout out of the rotation.</summary>
    public static int Next(Level level, ILevelPreferences? preferences, Random random)
    {
        var all = Enumerable.Range(-1, level.ExtraPremadePieces.Count + 1).ToList();
        var remained = Read(preferences?.GetString(Key)) is { PremadesRemained: [_, ..] left } saved
            && saved.LevelName == level.Name && left.TrueForAll(all.Contains) ? left : all;
        // The board's draws must not depend on how many layouts are left, or a seed would not always give one game.
        var draw = level.RandomizedPremadeLevels ? random.NextDouble() : 0;
        var chosen = remained[(int)(draw * remained.Count)];
        remained.Remove(chosen);
        preferences?.SetString(Key, JsonSerializer.Serialize(new PremadeLevelsData(level.Name, remained)));
        return chosen;
    }

    private static PremadeLevelsData? Read(string? json)
    {
        try
        {
            return json is null ? null : JsonSerializer.Deserialize<PremadeLevelsData>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
