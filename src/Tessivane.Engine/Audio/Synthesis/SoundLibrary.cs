namespace Tessivane.Engine;

/// <summary>The sounds under a folder, each a text recipe whose key is its path without extension. Safe to use from any thread.</summary>
public sealed class SoundLibrary(string audioFolder)
{
    public const int SampleRate = 44100;

    private const string Extension = ".sound";

    public IEnumerable<string> Keys => Directory.Exists(audioFolder)
        ? Directory.EnumerateFiles(audioFolder, "*" + Extension, SearchOption.AllDirectories).Select(KeyOf).Order(StringComparer.Ordinal)
        : [];

    public bool Exists(string key) => File.Exists(PathOf(key));

    /// <summary>The length in seconds, found without rendering.</summary>
    public float LengthOf(string key) => (float)Load(key, []).Frames / SampleRate;

    /// <summary>Interleaved stereo samples, the same on every call.</summary>
    public short[] Render(string key) => Mixer.Render(Load(key, []));

    private Recipe Load(string key, string[] includers)
    {
        var file = $"audio/{key}{Extension}";
        if (!Exists(key))
            throw new ContentException(file, "no such sound");

        string[] chain = [.. includers, key];
        return new RecipeReader(file, Include).Read(File.ReadAllLines(PathOf(key)));

        Recipe Include(string other) =>
            chain.Contains(other) ? throw new FormatException($"'{other}' includes itself")
            : Exists(other) ? Load(other, chain)
            : throw new FormatException($"no sound '{other}' to include");
    }

    private string PathOf(string key) => Path.Combine(audioFolder, key + Extension);

    private string KeyOf(string path) => Path.GetRelativePath(audioFolder, path)[..^Extension.Length].Replace('\\', '/');
}
