namespace Tessivane.Engine;

/// <summary>Renders sounds off the main thread and hands them to the device. Without a device nothing is rendered.</summary>
public sealed class AudioOutput
{
    /// <summary>The device adds its voices up, so every voice plays this much under full scale to leave room for the others.</summary>
    public const float Headroom = 0.5f;

    private readonly SoundLibrary _library;
    private readonly IAudioDevice? _device;
    private readonly Dictionary<string, Task<short[]>> _rendered = [];
    private readonly List<IVoice> _voices = [];

    internal AudioOutput(SoundLibrary library, IAudioDevice? device) => (_library, _device) = (library, device);

    /// <summary>Raised for each sound that starts unmuted, whether or not there is a device to hear it on.</summary>
    public event Action<string>? Played;

    /// <summary>Renders the sounds under these prefixes one after another, so that they start on time when they are first played.</summary>
    public async Task PrepareAsync(params string[] prefixes)
    {
        var keys = _device is null ? [] : _library.Keys.ToList();
        foreach (var key in prefixes.SelectMany(prefix => keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal))))
            await Render(key);
    }

    /// <summary>Checks the key and announces the sound.</summary>
    internal bool Begin(string key, bool audible)
    {
        if (!_library.Exists(key))
        {
            Log.Error($"AudioOutput - no sound \"{key}\"");
            return false;
        }

        if (audible)
            Played?.Invoke(key);
        return true;
    }

    /// <summary>Calls back with the samples, at once if they are ready, and never if there is no device.</summary>
    /// <remarks>The wait is tracked, so a headless game's clock stands still until the sound can start on time.</remarks>
    internal async Task WhenRendered(string key, Action<short[]> use)
    {
        if (_device is not null)
            use(await Host.Current.Track(Render(key)));
    }

    internal IVoice? Start(short[] samples, float fromSeconds, bool loop, float volume)
    {
        foreach (var ended in _voices.FindAll(voice => !voice.IsPlaying))
        {
            _voices.Remove(ended);
            ended.Dispose();
        }

        var voice = _device?.Play(samples, fromSeconds, loop, volume);
        if (voice is not null)
            _voices.Add(voice);
        return voice;
    }

    internal void StopAll() => _voices.ForEach(voice => voice.Dispose());

    private Task<short[]> Render(string key) =>
        _rendered.TryGetValue(key, out var samples) ? samples : _rendered[key] = Task.Run(() => _library.Render(key));
}
