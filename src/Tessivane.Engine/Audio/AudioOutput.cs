namespace Tessivane.Engine;

/// <summary>Renders sounds off the main thread and hands them to the device. Without a device nothing is rendered.</summary>
public sealed class AudioOutput
{
    private readonly SoundLibrary _library;
    private readonly IAudioDevice? _device;
    private readonly MixGuard _guard;
    private readonly Dictionary<string, Task<RenderedSound>> _rendered = [];
    private readonly List<IVoice> _voices = [];

    internal AudioOutput(SoundLibrary library, IAudioDevice? device, TimeProvider time) =>
        (_library, _device, _guard) = (library, device, new MixGuard(time));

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

    /// <summary>Calls back with the sound, at once if it is ready, and never if there is no device.</summary>
    /// <remarks>On a device that keeps the game's time the frame waits for the sound, so that it starts on time.</remarks>
    internal async Task WhenRendered(string key, Action<RenderedSound> use)
    {
        if (_device is null)
            return;
        var rendering = Render(key);
        use(_device.KeepsGameTime ? rendering.GetAwaiter().GetResult() : await rendering);
    }

    /// <param name="main">Whether the sound is one that the others play over, such as music: it is never turned down to make room.</param>
    internal IVoice? Start(RenderedSound sound, float fromSeconds, bool loop, float volume, bool main)
    {
        foreach (var ended in _voices.FindAll(voice => !voice.IsPlaying))
        {
            _voices.Remove(ended);
            ended.Dispose();
        }

        var played = _device?.Play(sound.Samples, fromSeconds, loop, volume);
        if (played is null)
            return null;

        var voice = main ? new DuckedVoice(played, volume) : played;
        _voices.Add(voice);
        if (voice is DuckedVoice ducked)
            _guard.AddMain(ducked, sound, fromSeconds, loop);
        else
            _guard.AddEffect(voice, sound, volume);
        return voice;
    }

    /// <summary>Brings the music back up after the effects that it ducked under.</summary>
    internal void Step() => _guard.Step();

    internal void StopAll() => _voices.ForEach(voice => voice.Dispose());

    private Task<RenderedSound> Render(string key) => _rendered.TryGetValue(key, out var sound)
        ? sound
        : _rendered[key] = Task.Run(() =>
        {
            var rendered = RenderedSound.Of(_library.Render(key));
            if (rendered.Samples.Length >= LargeGarbage.SoundSeconds * SoundLibrary.SampleRate * 2)
                LargeGarbage.Release();
            return rendered;
        });
}
