/*
 * Tries to load the board assets and then each level, and reports what the loader refuses. FaultOf
 * turns a BoardContentException into its message and success into null. If the folder itself
 * cannot be opened, that is the only fault, for all else depends on it. Missing media come before
 * the faults of the levels.
 */
using Tessivane.Models;
using Tessivane.Tools.Playtest;

namespace Tessivane.Tools.Check;

/// <summary>The board assets and every level can be read, and the art and sounds that the assets name exist.</summary>
internal sealed class LevelsAreReadable : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        LevelFolder? folder = null;
        // The lambda sets the folder only if the constructor succeeds, so it is not null once this
        // test is passed.
        if (FaultOf(() => folder = new LevelFolder(contentFolder)) is { } fault)
            return [fault];
        // Levels load in parallel from the one folder, so Load must bear being called on several
        // threads at once. AsOrdered keeps the faults in the order of the numbers.
        var levels = folder!.Numbers.AsParallel().AsOrdered().Select(number => FaultOf(() => folder.Load(number))).OfType<string>();
        return MissingMedia(new ContentStore(contentFolder), folder.Assets).Concat(levels);
    }

    private static IEnumerable<string> MissingMedia(ContentStore content, BoardAssets assets) =>
        from owner in assets.Things.Values.Concat(assets.Goals.Values).Concat(assets.Helpers).Append<object>(assets.Settings)
        from property in owner.GetType().GetProperties()
        from key in TextsOf(property.GetValue(owner))
        let isSound = property.Name.Contains("Sound") || property.Name.Contains("Audio")
        where key.Contains('/') && !(isSound ? content.Sounds.Keys.Contains(key) : content.Art.Exists(key))
        select $"board: {(owner as BoardAsset)?.Name ?? "settings"} names the missing {(isSound ? "sound" : "art")} {key}";

    /// <summary>
    /// Null and types other than these give no texts, so such properties are passed over.
    /// </summary>
    private static IEnumerable<string> TextsOf(object? value) => value switch
    {
        string text => [text],
        IEnumerable<string> texts => texts,
        IReadOnlyDictionary<string, string> table => table.Values,
        _ => [],
    };

    /// <summary>
    /// Any other exception is let through and ends the check.
    /// </summary>
    private static string? FaultOf(Action load)
    {
        try
        {
            load();
            return null;
        }
        catch (BoardContentException error)
        {
            return error.Message;
        }
    }
}
