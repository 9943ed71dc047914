using Tessivane.Engine.Hosting;

namespace Tessivane.Engine.Audio;

/// <summary>
/// Keeps the sum of all that plays under a ceiling, knowing each sound's peaks ahead. The device adds its voices up, so when
/// effects would carry the sum past it the music (every main sound) ducks under them, down to a floor, for as long as they need;
/// past that the effects that start together give way alike, from a little before each moment that needs it to a little after,
/// step by step. Effects already sounding keep their course, and a main sound counts at full volume, since it may be faded up.
/// </summary>
internal sealed class MixGuard(TimeProvider time)
{
    /// <summary>Of full scale; the rest is left for the peaks that the converter makes between samples.</summary>
    public const double Ceiling = 0.8;

    public static readonly double CeilingDecibels = 20 * Math.Log10(Ceiling);

    /// <summary>The lowest share of its volume that the music ducks to.</summary>
    private const double DeepestDuck = 0.4;

    /// <summary>How much of its volume the music wins back in a step once the effects no longer need the room.</summary>
    private const float Recovery = 1f / (0.4f * Host.StepsPerSecond);

    /// <summary>Effects started within this many blocks of each other are one group, as those of one frame are.</summary>
    private const int TogetherBlocks = 1;

    /// <summary>Blocks by which an effect is turned down early and back up late: a step is longer than a block, and the device lags.</summary>
    private const int SlackBlocks = RenderedSound.SlackBlocks + 1;

    private readonly DateTimeOffset _start = time.GetUtcNow();
    private readonly List<Sounding> _soundings = [];
    private readonly List<(double Duck, long Until)> _ducks = [];

    private long Now => (long)((time.GetUtcNow() - _start).TotalSeconds / RenderedSound.BlockSeconds);

    /// <summary>
    /// Starts a main sound through <paramref name="start"/>, at the share of its volume that it may have. The effects already
    /// sounding took their room without it, so it comes in under them as deep as they need and rises once they are past.
    /// </summary>
    public DuckedVoice? AddMain(RenderedSound sound, float fromSeconds, bool loop, Func<float, DuckedVoice?> start)
    {
        var now = Now;
        var sounding = new Sounding(sound.Peaks, now - (long)(fromSeconds / RenderedSound.BlockSeconds), loop, 1, isMain: true);
        var mains = _soundings.FindAll(other => other.IsMain && other.Voice!.IsPlaying);
        mains.Add(sounding);
        var effects = _soundings.FindAll(other => !other.IsMain);
        var (duck, until) = (Deepest(), now);
        for (var block = now; block < effects.Select(effect => effect.End).DefaultIfEmpty(now).Max(); block++)
        {
            var (room, music) = (Ceiling - effects.Sum(effect => effect.PeakAt(block)), mains.Sum(main => main.PeakAt(block, 1)));
            if (music > 0 && room < duck * music)
                (duck, until) = (Math.Max(0, room / music), block);
        }

        if (duck < Deepest())
            _ducks.Add((duck, until));
        Step();
        if (start((float)Deepest()) is not { } voice)
            return null;
        sounding.Voice = voice;
        _soundings.Add(sounding);
        return voice;
    }

    /// <summary>
    /// Makes room for an effect about to start at the volume asked for, and for those that start with it, and then starts it
    /// through <paramref name="start"/> at the share of that volume that it may have. Those it starts with are turned down first,
    /// so that the device never plays them together louder for a moment.
    /// </summary>
    public IVoice? AddEffect(RenderedSound sound, float volume, Func<float, IVoice?> start)
    {
        _soundings.RemoveAll(sounding => sounding.Voice is { IsPlaying: false });
        var now = Now;
        var added = new Sounding(sound.Peaks, now, loop: false, volume, isMain: false);
        _soundings.Add(added);
        var group = _soundings.FindAll(sounding => !sounding.IsMain && now - sounding.Start <= TogetherBlocks);
        var others = _soundings.FindAll(sounding => !sounding.IsMain && !group.Contains(sounding));
        var mains = _soundings.FindAll(sounding => sounding.IsMain);
        var blocks = Enumerable.Range(0, (int)(group.Max(sounding => sounding.End) - now)).Select(block => now + block).Select(block =>
            (Room: Ceiling - others.Sum(sounding => sounding.PeakAt(block)), Music: mains.Sum(sounding => sounding.PeakAt(block, 1)),
                Wanted: group.Sum(sounding => sounding.PeakAt(block, sounding.Asked)), Block: block)).ToList();

        var (duck, until) = (Deepest(), now);
        foreach (var (room, music, wanted, block) in blocks.Where(block => block.Room - block.Music - block.Wanted < 0 && block.Music > 0))
            (duck, until) = (Math.Max(DeepestDuck, Math.Min(duck, (room - wanted) / music)), block);
        if (duck < 1)
            _ducks.Add((duck, until));

        // Past the duck's end the music may be back at full volume.
        var allowed = blocks.ConvertAll(block => block.Wanted > 0
            ? Math.Clamp((block.Room - (block.Block <= until ? duck : 1) * block.Music) / block.Wanted, 0, 1)
            : 1);
        var shares = Shares(allowed);
        group.ForEach(sounding => (sounding.Shares, sounding.SharesFrom) = (shares, now));
        Step();
        if (start(volume * shares.FirstOrDefault(1)) is not { } voice)
        {
            _soundings.Remove(added);
            return null;
        }

        added.Voice = voice;
        added.Follow(now);
        return voice;
    }

    /// <summary>
    /// The share that the effects of a group may have in each block: never more than later on, from a few blocks before. A frame that
    /// comes late can only turn them down late, so they are down before they need to be, and come back up only once past it.
    /// </summary>
    private static float[] Shares(List<double> allowed)
    {
        var lowest = new float[allowed.Count];
        for (var (block, low) = (allowed.Count - 1, 1.0); block >= 0; block--)
            lowest[block] = (float)(low = Math.Min(low, allowed[block]));

        return [.. Enumerable.Range(0, lowest.Length).Select(block => lowest[Math.Max(0, block - SlackBlocks)])];
    }

    /// <summary>Moves every effect along its course, and lets the music back up, a little each step, once no effect needs it down.</summary>
    /// <remarks>Runs every frame, so it allocates nothing.</remarks>
    public void Step()
    {
        var now = Now;
        for (var i = _ducks.Count - 1; i >= 0; i--)
        {
            if (_ducks[i].Until < now)
                _ducks.RemoveAt(i);
        }

        var deepest = (float)Deepest();
        for (var i = _soundings.Count - 1; i >= 0; i--)
        {
            var sounding = _soundings[i];
            if (sounding.Voice is null)
                continue;
            if (!sounding.Voice.IsPlaying)
                _soundings.RemoveAt(i);
            else if (sounding.IsMain)
                sounding.Duck = Math.Min(deepest, sounding.Duck + Recovery);
            else
                sounding.Follow(now);
        }
    }

    private double Deepest()
    {
        var deepest = 1.0;
        foreach (var (duck, _) in _ducks)
            deepest = Math.Min(deepest, duck);

        return deepest;
    }

    /// <summary>A sound that plays, or is about to: its voice is set once the device has started it.</summary>
    private sealed class Sounding(float[] peaks, long start, bool loop, float asked, bool isMain)
    {
        private float _volume = float.NaN;

        public IVoice? Voice { get; set; }

        public bool IsMain => isMain;

        public long Start => start;

        public long End => start + peaks.Length;

        /// <summary>The volume first asked for; a group's share of the room is worked out afresh from it.</summary>
        public float Asked => asked;

        /// <summary>For an effect, the share of its volume that it may have in each block from <see cref="SharesFrom"/> on.</summary>
        public float[] Shares { get; set; } = [];

        public long SharesFrom { get; set; }

        /// <summary>For a main sound, the share of its volume that it keeps.</summary>
        public float Duck
        {
            get => ((DuckedVoice)Voice!).Duck;
            set => ((DuckedVoice)Voice!).Duck = value;
        }

        public void Follow(long block)
        {
            var volume = asked * ShareAt(block);
            if (volume != _volume && Voice is { } voice)
                voice.Volume = _volume = volume;
        }

        /// <summary>How high it reaches in a block, at the volume it will have then, or at the one given.</summary>
        public double PeakAt(long block, float? volume = null)
        {
            var index = block - start;
            if (loop)
                index %= peaks.Length;
            return index >= 0 && index < peaks.Length ? (volume ?? asked * ShareAt(block) * (IsMain ? Duck : 1)) * peaks[index] : 0;
        }

        private float ShareAt(long block)
        {
            var index = block - SharesFrom;
            return IsMain || index >= Shares.Length ? 1 : Shares[Math.Max(0, index)];
        }
    }
}
