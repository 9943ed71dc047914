using System.Collections.Concurrent;
using Tessivane.Engine.Audio.Synthesis.Mixing;
using Tessivane.Engine.Audio.Synthesis.Recipes;
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Audio.Synthesis;

/// <summary>The sounds under a folder, each a text recipe whose key is its path without extension. Safe to use from any thread.</summary>
public sealed class SoundLibrary(string audioFolder)
{
    public const int SampleRate = 44100;

    private const string Extension = ".sound";

    private readonly ConcurrentDictionary<string, float> _lengths = new();

    public IEnumerable<string> Keys => Directory.Exists(audioFolder)
        ? Directory.EnumerateFiles(audioFolder, "*" + Extension, SearchOption.AllDirectories).Select(KeyOf).Order(StringComparer.Ordinal)
        : [];

    public bool Exists(string key) => File.Exists(PathOf(key));

    /// <summary>The length in seconds, found without rendering. Reading the recipe takes a frame's worth of time, so it is kept.</summary>
    public float LengthOf(string key) => _lengths.GetOrAdd(key, static (name, library) => (float)library.Load(name, []).Frames / SampleRate, this);

    /// <summary>Learns every sound's length in the background, so that none holds up the frame that starts it.</summary>
    public Task PrepareLengthsAsync() => Task.Run(() =>
    {
        foreach (var key in Keys)
            Log.Guard(() => LengthOf(key));
    });

    /// <summary>Interleaved stereo samples, the same on every call.</summary>
    public short[] Render(string key) => Mixer.Render(Load(key, []));

    /// <summary>The same samples as <see cref="Render"/>, as the bytes that a sound device takes.</summary>
    /// <param name="stop">Stops the mix and gives back its memory, by <see cref="OperationCanceledException"/>.</param>
    public byte[] RenderBytes(string key, CancellationToken stop = default) => Mixer.RenderBytes(Load(key, []), stop);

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
