using Tessivane.Engine.Audio.Synthesis;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;

namespace Tessivane.Engine.Audio;

/// <summary>Renders sounds off the main thread and hands them to the device. Without a device nothing is rendered.</summary>
/// <remarks>
/// Effects stay rendered for as long as the game runs. A tune, at megabytes a minute, is held only while it plays or is expected,
/// and tunes are rendered one at a time, since each takes as much again while it is mixed.
/// </remarks>
public sealed class AudioOutput
{
    /// <summary>
    /// How long a tune plays before those after it are rendered. A scene's first seconds take memory of their own, as its pictures
    /// are painted, and a tune's mix takes tens of megabytes while it runs.
    /// </summary>
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(5);

    private readonly SoundLibrary _library;
    private readonly IAudioDevice? _device;
    private readonly TimeProvider _time;
    private readonly MixGuard _guard;
    private readonly Dictionary<string, Task<RenderedSound>> _rendered = [];
    private readonly List<(IVoice Voice, string Key)> _voices = [];
    private readonly HashSet<string> _tunes = [];

    /// <summary>The tunes to come that were mixed ahead and not yet asked for, each with what stops its mix.</summary>
    private readonly Dictionary<string, CancellationTokenSource> _ahead = [];
    private string[] _expected = [];
    private Task _tuneRendering = Task.CompletedTask;
    private DateTimeOffset? _laterDue;
    private int _mixingAhead;

    internal AudioOutput(SoundLibrary library, IAudioDevice? device, TimeProvider time) =>
        (_library, _device, _time, _guard) = (library, device, time, new MixGuard(time));

    /// <summary>Raised for each sound that starts unmuted, whether or not there is a device to hear it on.</summary>
    public event Action<string>? Played;

    /// <summary>
    /// Whether pictures were being painted in the background at the end of the last frame, or many in a frame of the last second.
    /// A tune to come waits for them, though no longer than it waited for the tune before to settle, and those of the background
    /// wait for it: each takes tens of megabytes while it runs, and together they would be a peak of the game's memory.
    /// </summary>
    internal bool PicturesPainting { get; set; }

    /// <summary>Whether a tune to come is being mixed.</summary>
    internal bool IsMixingAhead => Volatile.Read(ref _mixingAhead) > 0;

    /// <summary>
    /// Stops the mixes of tunes to come, for a frame that is about to paint many pictures: the two together would be a peak of the
    /// game's memory, and the pictures cannot wait. Those tunes are mixed again once the scene has settled; a tune that has been
    /// asked for is never stopped.
    /// </summary>
    internal void PutOffMixingAhead()
    {
        foreach (var (key, cancel) in _ahead)
        {
            if (!_rendered.TryGetValue(key, out var rendering) || rendering.IsCompleted)
                continue;
            cancel.Cancel();
            _rendered.Remove(key);
            _laterDue = _time.GetUtcNow() + SettlingTime;
        }

        foreach (var key in _ahead.Keys.ToList())
            ForgetStop(key);
    }

    /// <summary>Holds back the mixes of tunes not yet begun until the task is done, for a test to see what plays meanwhile.</summary>
    internal void MixTunesAfter(Task task) => _tuneRendering = Task.WhenAll(_tuneRendering, task);

    /// <summary>The keys of the sounds rendered or being rendered, in no order.</summary>
    public IEnumerable<string> Held => _rendered.Keys;

    /// <summary>Renders the sounds under these prefixes one after another, so that they start on time when they are first played.</summary>
    public async Task PrepareAsync(params string[] prefixes)
    {
        var keys = _device is null ? [] : _library.Keys.ToList();
        var fresh = prefixes.SelectMany(prefix => keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)))
            .Where(key => !_rendered.ContainsKey(key)).ToList();
        foreach (var key in fresh)
        {
            // A sound that fails to mix leaves the others to be prepared, and is mixed again when it is played.
            try
            {
                await Render(key, isTune: false);
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                Log.Exception(error);
            }
        }

        if (fresh.Count > 0)
            LargeGarbage.Release();
    }

    /// <summary>
    /// Names the tune to play now and those to play after it. Each is rendered ahead, the later ones a few seconds after the first has
    /// started, by when the tune before it has been let go: any tune not named is let go as soon as it is not playing.
    /// </summary>
    public void Expect(string now, params string[] later)
    {
        _expected = [now, .. later];
        if (_device is null)
            return;
        Render(now, isTune: true);
        LetGoOfTunes();
        _laterDue = IsPlaying(now) ? _time.GetUtcNow() + SettlingTime : null;
    }

    /// <summary>Whether the sound is still being rendered, so that playing it now would not start it at once.</summary>
    /// <remarks>Never on a device that keeps the game's time, which waits for it.</remarks>
    public bool IsRendering(string key) =>
        _device is { KeepsGameTime: false } && _rendered.TryGetValue(key, out var rendering) && !rendering.IsCompleted;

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
    /// <param name="isTune">Whether it is a main sound, such as music, to be let go when it is no longer playing nor expected.</param>
    internal async Task WhenRendered(string key, bool isTune, Action<RenderedSound> use)
    {
        if (_device is null)
            return;
        var rendering = Render(key, isTune);
        use(_device.KeepsGameTime ? rendering.GetAwaiter().GetResult() : await rendering);
    }

    /// <param name="main">Whether the sound is one that the others play over, such as music: it is never turned down to make room.</param>
    internal IVoice? Start(string key, RenderedSound sound, float fromSeconds, bool loop, float volume, bool main)
    {
        foreach (var ended in _voices.FindAll(voice => !voice.Voice.IsPlaying))
        {
            _voices.Remove(ended);
            ended.Voice.Dispose();
        }

        LetGoOfTunes();
        if (_device is not { } device)
            return null;
        IVoice? voice = main
            ? _guard.AddMain(sound, fromSeconds, loop, duck =>
                device.Play(sound.Samples, fromSeconds, loop, volume * duck) is { } played ? new DuckedVoice(played, volume, duck) : null)
            : _guard.AddEffect(sound, volume, share => device.Play(sound.Samples, fromSeconds, loop, volume * share));
        if (voice is null)
            return null;
        if (main && _expected is [var now, ..] && now == key)
            _laterDue = _time.GetUtcNow() + SettlingTime;

        _voices.Add((voice, key));
        return voice;
    }

    /// <summary>Brings the music back up after the effects that it ducked under, and renders the tunes to come when it is time.</summary>
    internal void Step()
    {
        _guard.Step();
        var now = _time.GetUtcNow();
        if (_laterDue is { } due && now >= due && (!PicturesPainting || now >= due + SettlingTime))
        {
            _laterDue = null;
            foreach (var tune in _expected.Skip(1))
                Render(tune, isTune: true, settled: true);
        }
    }

    internal void StopAll() => _voices.ForEach(voice => voice.Voice.Dispose());

    /// <summary>Lets go of every tune that is neither expected nor playing, and of its samples.</summary>
    internal void LetGoOfTunes()
    {
        var gone = _rendered.Keys.Where(key => _tunes.Contains(key) && !_expected.Contains(key) && !IsPlaying(key)).ToList();
        foreach (var key in gone)
        {
            _rendered.Remove(key);
            ForgetStop(key);
        }

        if (gone.Count > 0)
            LargeGarbage.Release();
    }

    /// <summary>Forgets what would stop the mix of a tune to come, and disposes of it.</summary>
    /// <remarks>The mix only looks whether its token is cancelled, which it may still do once the source is disposed.</remarks>
    private void ForgetStop(string key)
    {
        if (_ahead.Remove(key, out var cancel))
            cancel.Dispose();
    }

    private bool IsPlaying(string key) => _voices.Exists(voice => voice.Key == key && voice.Voice.IsPlaying);

    /// <param name="settled">
    /// Whether the scene has settled, so that the game can stop for the few milliseconds it takes to compact the heap first: what the
    /// scene's first seconds left behind, as its pictures were painted, is then given back before the mix takes its own.
    /// </param>
    private Task<RenderedSound> Render(string key, bool isTune, bool settled = false)
    {
        if (isTune)
            _tunes.Add(key);
        if (!settled)
            ForgetStop(key);
        // A mix that failed is let go, so that the sound is mixed again the next time it is asked for, not failed again for good.
        if (_rendered.TryGetValue(key, out var sound) && !sound.IsFaulted)
            return sound;
        if (!isTune)
            return _rendered[key] = Task.Run(() => RenderedSound.Of(_library.RenderBytes(key)));

        var stop = CancellationToken.None;
        if (settled)
        {
            Interlocked.Increment(ref _mixingAhead);
            ForgetStop(key);
            var cancel = _ahead[key] = new CancellationTokenSource();
            stop = cancel.Token;
        }

        var rendering = _tuneRendering.ContinueWith(_ =>
        {
            try
            {
                stop.ThrowIfCancellationRequested();
                if (settled)
                    LargeGarbage.Compact();
                var rendered = RenderedSound.Of(_library.RenderBytes(key, stop));
                // The mix leaves a few megabytes of small garbage, which the youngest generations take, and the notes' freed buffers.
                if (settled)
                    LargeGarbage.Trim();
                else
                    LargeGarbage.Release();
                return rendered;
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                // Stopped before anything asked for it, and no longer held, so that nothing reads this.
                return null!;
            }
            finally
            {
                if (settled)
                    Interlocked.Decrement(ref _mixingAhead);
            }
        }, TaskScheduler.Default);
        _tuneRendering = rendering;
        return _rendered[key] = rendering;
    }
}
