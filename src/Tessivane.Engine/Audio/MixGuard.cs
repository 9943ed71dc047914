namespace Tessivane.Engine;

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

    public void AddMain(DuckedVoice voice, RenderedSound sound, float fromSeconds, bool loop) => _soundings.Add(
        new Sounding(voice, sound.Peaks, Now - (long)(fromSeconds / RenderedSound.BlockSeconds), loop, 1) { Duck = (float)Deepest() });

    /// <summary>Adds an effect that has just started at the volume asked for, and makes room for it and its group.</summary>
    public void AddEffect(IVoice voice, RenderedSound sound, float volume)
    {
        _soundings.RemoveAll(sounding => !sounding.Voice.IsPlaying);
        var now = Now;
        _soundings.Add(new Sounding(voice, sound.Peaks, now, loop: false, volume));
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
        float[] shares = [.. Enumerable.Range(0, allowed.Count).Select(block =>
            (float)allowed.Skip(Math.Max(0, block - SlackBlocks)).Take(block < SlackBlocks ? block + SlackBlocks + 1 : 2 * SlackBlocks + 1).Min())];
        group.ForEach(sounding => (sounding.Shares, sounding.SharesFrom) = (shares, now));
        Step();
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

    private sealed class Sounding(IVoice voice, float[] peaks, long start, bool loop, float asked)
    {
        private float _volume = float.NaN;

        public IVoice Voice => voice;

        public bool IsMain => voice is DuckedVoice;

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
            get => ((DuckedVoice)voice).Duck;
            set => ((DuckedVoice)voice).Duck = value;
        }

        public void Follow(long block)
        {
            var volume = asked * ShareAt(block);
            if (volume != _volume)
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
