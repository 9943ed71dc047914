/*
 * Searches the board's things, goals, helpers and settings for paths to art and sounds that do not
 * exist. The public properties are read by reflection, so a new property on an asset is covered
 * without a change here. TextsOf draws the strings out of each value, and MissingMedia looks them
 * up.
 */
using Tessivane.Engine.Content;
using Tessivane.Models;
using Tessivane.Tools.Playtest;


namespace Tessivane.Tools.Check.Levels;

/// <summary>The art and sounds that the board assets name exist.</summary>
internal sealed class BoardMediaExists : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder) =>
        MissingMedia(new ContentStore(contentFolder), new LevelFolder(contentFolder).Assets);

    /// <summary>
    /// Only a text with a slash is taken for a key. The property's name decides where to look: with
    /// "Sound" or "Audio" in it among the sounds, otherwise in the art.
    /// </summary>
    private static IEnumerable<string> MissingMedia(ContentStore content, BoardAssets assets) =>
        from owner in assets.Things.Values.Concat(assets.Goals.Values).Concat(assets.Helpers).Append<object>(assets.Settings)
        from property in owner.GetType().GetProperties()
        from key in TextsOf(property.GetValue(owner))
        let isSound = property.Name.Contains("Sound") || property.Name.Contains("Audio")
        where key.Contains('/') && !(isSound ? content.Sounds.Keys.Contains(key) : content.Art.Exists(key))
        select $"board: {(owner as BoardAsset)?.Name ?? "settings"} names the missing {(isSound ? "sound" : "art")} {key}";

    /// <summary>
    /// A table gives its values, not its keys; null and other types give nothing.
    /// </summary>
    private static IEnumerable<string> TextsOf(object? value) => value switch
    {
        string text => [text],
        IEnumerable<string> texts => texts,
        IReadOnlyDictionary<string, string> table => table.Values,
        _ => [],
    };
}
