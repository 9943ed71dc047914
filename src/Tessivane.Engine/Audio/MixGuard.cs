namespace Tessivane.Engine;

/// <summary>
/// Keeps the sum of all that plays under a ceiling. The device adds its voices up, so effects that would carry the sum past it
/// play that much quieter: all the effects that start together give way alike, and those already sounding and the main sounds,
/// such as music, keep their volume. A main sound counts at full volume, since it may be faded up.
/// </summary>
internal sealed class MixGuard(TimeProvider time)
{
    /// <summary>Of full scale; the rest is left for the peaks that the converter makes between samples.</summary>
    public const double Ceiling = 0.84;

    /// <summary>Effects started within this many blocks of each other are one group, as those of one frame are.</summary>
    private const int TogetherBlocks = 1;

    private readonly DateTimeOffset _start = time.GetUtcNow();
    private readonly List<Sounding> _soundings = [];

    private long Now => (long)((time.GetUtcNow() - _start).TotalSeconds / RenderedSound.BlockSeconds);

    public void AddMain(IVoice voice, RenderedSound sound, float fromSeconds, bool loop) =>
        _soundings.Add(new Sounding(voice, sound.Peaks, Now - (long)(fromSeconds / RenderedSound.BlockSeconds), loop, 1, isMain: true));

    /// <summary>Adds an effect that has just started at the volume asked for, and turns it and its group down as far as they need.</summary>
    public void AddEffect(IVoice voice, RenderedSound sound, float volume)
    {
        _soundings.RemoveAll(sounding => !sounding.Voice.IsPlaying);
        var now = Now;
        _soundings.Add(new Sounding(voice, sound.Peaks, now, loop: false, volume, isMain: false));
        var group = _soundings.FindAll(sounding => !sounding.IsMain && now - sounding.Start <= TogetherBlocks);
        var others = _soundings.Except(group).ToList();
        var share = 1.0;
        for (var block = now; block < group.Max(sounding => sounding.End); block++)
        {
            var room = Ceiling - others.Sum(sounding => sounding.PeakAt(block));
            var wanted = group.Sum(sounding => sounding.PeakAt(block, sounding.Asked));
            if (share * wanted > room)
                share = Math.Max(0, room / wanted);
        }

        group.ForEach(sounding => sounding.Volume = (float)(sounding.Asked * share));
    }

    private sealed class Sounding(IVoice voice, float[] peaks, long start, bool loop, float asked, bool isMain)
    {
        public IVoice Voice => voice;

        public bool IsMain => isMain;

        public long Start => start;

        public long End => start + peaks.Length;

        /// <summary>The volume first asked for; a group's share of the room is worked out afresh from it.</summary>
        public float Asked { get; } = asked;

        public float Volume
        {
            get;
            set => voice.Volume = field = value;
        } = asked;

        public double PeakAt(long block, float? volume = null)
        {
            var index = block - start;
            if (loop)
                index %= peaks.Length;
            return index >= 0 && index < peaks.Length ? (volume ?? Volume) * peaks[index] : 0;
        }
    }
}
