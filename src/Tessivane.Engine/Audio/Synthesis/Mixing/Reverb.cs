namespace Tessivane.Engine;

/// <summary>A small room: parallel damped echoes, smeared by all-pass stages. Each side has walls of its own, which gives width.</summary>
/// <remarks>
/// It runs a sample at a time, each echo and stage keeping only the stretch of its past that it reads again, so that a song's
/// reverb needs no buffers as long as the song.
/// </remarks>
internal static class Reverb
{
    private const float SmearGain = 0.6f;

    private static readonly int[] EchoFrames = [1031, 1213, 1399, 1583, 1777, 1949];
    private static readonly int[] SmearFrames = [577, 373, 149];

    public static int TailFrames(double room) => room > 0 ? Signal.Frames(0.6 * DecaySeconds(room)) : 0;

    public static void Apply(Span<float> samples, double room, int side)
    {
        if (room <= 0)
            return;

        var echoes = EchoFrames.Select(frames => Echo(frames + 34 * side, room)).ToArray();
        var smears = SmearFrames.Select(frames => new Line(frames + 14 * side, 1)).ToArray();
        var level = (float)(0.35 * room);
        for (var frame = 0; frame < samples.Length; frame++)
        {
            var wet = 0f;
            foreach (var echo in echoes)
            {
                echo.Push(frame, samples[frame]);
                if (frame >= echo.Delay)
                    wet += echo.Back(frame, echo.Delay);
            }

            foreach (var smear in smears)
            {
                smear.Push(frame, wet);
                wet = smear.Back(frame, 0) * -SmearGain;
                if (frame >= smear.Delay)
                    wet += smear.Back(frame, smear.Delay);
            }

            samples[frame] += wet * level;
        }
    }

    private static double DecaySeconds(double room) => 0.2 + 3.5 * room;

    // Neighbouring taps average, so treble dies first.
    private static Line Echo(int delay, double room)
    {
        var feedback = Math.Pow(0.001, (double)delay / Signal.Frames(DecaySeconds(room)));
        return new Line(delay, 3, [(float)(0.25 * feedback), (float)(0.5 * feedback), (float)(0.25 * feedback)]);
    }

    /// <summary>
    /// A delay line that feeds back on itself: what goes in comes out with its own past, a delay earlier and a frame or two more,
    /// added at the taps' gains; nothing is fed back until a delay and the taps have gone by.
    /// </summary>
    private sealed class Line(int delay, int taps, float[]? gains = null)
    {
        private readonly float[] _past = new float[delay + taps];
        private readonly float[] _gains = gains ?? [SmearGain];

        public int Delay => delay;

        public void Push(int frame, float sample)
        {
            if (frame >= delay + taps)
            {
                for (var tap = 0; tap < taps; tap++)
                    sample += Back(frame, delay + tap) * _gains[tap];
            }

            _past[frame % _past.Length] = sample;
        }

        /// <summary>What came out so many frames before this one.</summary>
        public float Back(int frame, int frames) => _past[(frame - frames) % _past.Length];
    }
}
