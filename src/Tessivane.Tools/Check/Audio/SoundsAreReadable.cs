/*
 * Measures each sound of the library and holds it to a limit chosen by its key: a least length for
 * keys under music/, a greatest length for the others.
 */
using Tessivane.Engine.Audio.Synthesis;
using Tessivane.Engine.Content;

namespace Tessivane.Tools.Check.Audio;

/// <summary>Every recipe can be read, music is long enough not to weary, and no effect outstays its moment.</summary>
internal sealed class SoundsAreReadable : IContentRule
{
    private const int ShortestMusic = 30;
    private const int LongestEffect = 10;

    public IEnumerable<string> Faults(string contentFolder)
    {
        var library = new SoundLibrary(Path.Combine(contentFolder, "audio"));
        return library.Keys.Select(key => FaultOf(library, key)).OfType<string>();
    }

    private static string? FaultOf(SoundLibrary library, string key)
    {
        try
        {
            // Both limits are inclusive: music of exactly 30 seconds and an effect of exactly 10
            // pass.
            return (IsMusic: key.StartsWith("music/", StringComparison.Ordinal), Seconds: library.LengthOf(key)) switch
            {
                (true, < ShortestMusic) => $"audio/{key}.sound: music must last at least {ShortestMusic} seconds",
                (false, > LongestEffect) => $"audio/{key}.sound: an effect may last at most {LongestEffect} seconds",
                _ => null,
            };
        }
        catch (ContentException error)
        {
            // The error becomes this sound's fault, so the remaining sounds are still checked.
            return error.Message;
        }
    }
}
