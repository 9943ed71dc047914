/*
 * Renders short recipes and the shipped sounds through SoundLibrary and measures the samples for
 * pitch, brightness, decay, timing, loop seams and level; other tests cover allocation and fault
 * messages. With writes a recipe into the test's own temporary folder and opens a library on it.
 * Left takes one channel out of the interleaved result, and Strength, HighPass, Treble and Rms
 * turn samples into figures.
 */
using Tessivane.Engine.Audio.Synthesis;
using Tessivane.Engine.Content;

namespace Tessivane.Engine.Tests.Audio;

public sealed class SoundLibraryTests : IDisposable
{
    private const int Rate = SoundLibrary.SampleRate;

    private static readonly SoundLibrary Shipped = new(Path.Combine(ContentFolder.Locate(), "audio"));

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("sounds");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// 640.49 Hz lies 50 cents, a quarter tone, under the 659.26 Hz of an equal-tempered E5, so an
    /// instrument that rounded to semitones would be 50 cents off and fail.
    /// </summary>
    [Theory]
    [InlineData("santur A4", 440)]
    [InlineData("santur Ek5", 640.49)]
    [InlineData("tar Fs4", 359.46)]
    [InlineData("setar Bb3", 233.08)]
    [InlineData("bass octave=-1 D3", 73.42)]
    [InlineData("ney F#4", 369.99)]
    [InlineData("bell C6", 1046.5)]
    public void InstrumentsAreInTuneToTheQuarterTone(string played, double hertz)
    {
        var samples = Left(With($"room 0\nstep 1\nplay {played}").Render("test"))[(Rate / 10)..(Rate / 2)];

        // Tries 221 pitches one cent apart, from 110 below the expected one to 110 above, and
        // takes the strongest.
        var cents = Enumerable.Range(-110, 221).MaxBy(offset => Strength(samples, hertz * Math.Pow(2, offset / 1200.0)));

        Assert.InRange(cents, -4, 4);
    }

    // A struck or plucked string rings far into the treble, not only at the blow.
    [Theory]
    [InlineData("santur A4", 3e-4)]
    [InlineData("tar D4", 2e-4)]
    [InlineData("setar A4", 3e-4)]
    public void StringsAreBright(string played, double trebleShare)
    {
        var samples = Left(With($"room 0\nstep 1\nplay {played}").Render("test"))[..(Rate / 2)];

        Assert.InRange(Treble(samples, 6000), trebleShare, 1);
    }

    [Fact]
    public void TheTombakBoomsLowInTheMiddleAndRingsHighAtTheRim()
    {
        var tom = Left(With("room 0\nstep 1\nplay tombak tom").Render("test"));

        // Range takes a start and a count, so this searches 40 to 339 Hz; the search at the rim
        // below covers 300 to 1990 Hz in steps of 10.
        Assert.InRange(Enumerable.Range(40, 300).MaxBy(hertz => Strength(tom[..(Rate / 4)], hertz)), 60, 130);
        Assert.InRange(Rms(tom, 0.4, 0.5) / Rms(tom, 0, 0.05), 0.03, 1);
        Assert.All(["bak", "tik"], stroke =>
        {
            // A pitched ring of the skin, not a tick of noise.
            var rim = Left(With($"room 0\nstep 1\nplay tombak {stroke}").Render("test"));
            Assert.InRange(Enumerable.Range(30, 170).Select(tens => 10 * tens).MaxBy(hertz => Strength(rim[..(Rate / 10)], hertz)), 600, 2000);
            Assert.InRange(Rms(rim, 0.08, 0.1) / Rms(rim, 0, 0.02), 0.02, 1);
            Assert.InRange(Treble(rim, 5000), 0, 0.05);
        });
    }

    // The rings go on jingling from the blow until they settle, with no gap between one clash and the next.
    [Theory]
    [InlineData("tom")]
    [InlineData("bak")]
    public void TheDafsRingsRattleOnWithoutAGap(string stroke)
    {
        var rings = HighPass(Left(With($"room 0\nstep 1\nplay daf {stroke}").Render("test")), 5000);

        // Fifty windows of 5 ms, from 0.05 to 0.3 seconds; a gap would show as a window far below
        // the loudest.
        var levels = Enumerable.Range(10, 50).Select(i => Rms(rings, i * 0.005, (i + 1) * 0.005)).ToList();

        Assert.All(levels, level => Assert.InRange(level, levels.Max() / 30, double.MaxValue));
    }

    [Fact]
    public void TheNeyIsAlmostASineWrappedInBreathAroundItsPitch()
    {
        var held = Left(With("room 0\nstep 1.5\nplay ney A4").Render("test"))[(Rate * 3 / 10)..Rate];

        var tone = Strength(held, 440);

        Assert.InRange(Strength(held, 880) / tone, 0, 0.2);
        Assert.InRange(Strength(held, 1320) / tone, 0, 0.08);
        // Both lie about a semitone from 440 Hz, where a steady sine would leave next to nothing,
        // so strength found there is the breath.
        Assert.All([414, 466], hertz => Assert.InRange(Strength(held, hertz) / tone, 0.05, 1));
    }

    [Fact]
    public void PhrasesRestsAndRepeatsFallOnTheirSteps()
    {
        // Bar 2 begins at step 3, counted from 0. The phrase is a stroke and two steps of rest, so
        // its two rounds strike at 3 and 6; after the rest at 9 the last stroke falls at 10.
        var samples = Left(With("room 0\nstep 0.2\nbar 3\nphrase a bak -:2 |\nplay tombak bar=2 a*2 - bak:2 |").Render("test"));

        var sounding = samples.Chunk(Rate / 5).Select(step => step.Max() > 1000 ? 'x' : '.');

        Assert.Equal("...x..x...x", string.Concat(sounding).TrimEnd('.'));
    }

    [Fact]
    public void ALoopCarriesItsTailOverTheSeam()
    {
        // Four steps of 0.25 make a loop of one second. The tone starts later than its first
        // tenth, so what sounds there can only have been carried over from the end.
        var samples = Left(With("room 0.3\nstep 0.25\nbar 4\nloop 1\ntone hz=200.2 length=2.5 attack=0.1 decay=1 at=0.5").Render("test"));

        var steepest = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();

        Assert.Equal(Rate, samples.Length);
        Assert.True(samples[..(Rate / 10)].Max() > samples.Max() / 2);
        // The jump from the last sample back to the first may be no steeper than the steepest one
        // inside the sound, or the seam would click.
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steepest);
    }

    [Fact]
    public void LoudnessFollowsTheLevelAndNotTheGains()
    {
        Assert.Equal(0, Decibels("level -6\ntone hz=800 gain=9") - Decibels("level -6\ntone hz=800 gain=0.01"), 0.1);
        Assert.Equal(-6, Decibels("level -12\ntone hz=800") - Decibels("level -6\ntone hz=800"), 0.1);

        double Decibels(string recipe) => 20 * Math.Log10(With(recipe).Render("test").Max());
    }

    [Fact]
    public void RenderingIsTheSameOnEveryThread()
    {
        var first = Shipped.Render("board/combo-rainbow");

        Parallel.For(0, 4, _ => Assert.True(first.SequenceEqual(Shipped.Render("board/combo-rainbow"))));
    }

    // A song's working buffers run to megabytes; on the managed heap they would stay long after the mix, until a full collection.
    [Fact]
    public void ALongSoundTakesFromTheManagedHeapLittleMoreThanItsSamples()
    {
        var library = With("room 0.5\nstep 1\nbar 1\nloop 30\ntone hz=200 length=1 at=0\ntone hz=300 length=1 at=28");
        // A first render gets one-time allocations out of the way before the count begins.
        library.Render("test");

        var before = GC.GetAllocatedBytesForCurrentThread();
        var samples = library.Render("test");
        var taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(30 * Rate * 2, samples.Length);
        Assert.InRange(taken, 0, samples.Length * sizeof(short) + (1 << 20));
    }

    [Theory]
    [InlineData("hum hz=3", "unknown command 'hum'")]
    [InlineData("tone hz=300 colour=2", "'colour' means nothing")]
    [InlineData("tone hz=300 length=-1", "'-1' is not a number")]
    [InlineData("play santur H4", "'H4' is neither")]
    [InlineData("play santur tom", "needs a drum")]
    [InlineData("play daf C4", "not 'C4'")]
    [InlineData("phrase a C4:5 | D4", "too long or too short")]
    [InlineData("play ney bar=2 C4", "after the end of the loop")]
    [InlineData("include test", "includes itself")]
    [InlineData("include absent", "no sound 'absent'")]
    public void AFaultNamesItsFileAndLine(string line, string fault)
    {
        // The comment, the blank line and the loop put the faulty line fourth. Asking for the
        // length is enough to raise the fault, with no render.
        var error = Assert.Throws<ContentException>(() => With($"# A comment\n\nloop 1\n{line}").LengthOf("test"));

        Assert.StartsWith("audio/test.sound: line 4: ", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void EveryShippedSoundIsAudibleUnclippedAndFreeOfClicksAtItsEnds()
    {
        var keys = Shipped.Keys.ToList();

        // Assert.All passes on an empty list, so a known key has to be there first.
        Assert.Contains("music/home", keys);
        Assert.All(keys, key =>
        {
            var samples = Left(Shipped.Render(key));
            // The largest jump between neighbours near the end is the yardstick for the jump from
            // end to start; the 50 added below leaves room for sounds that fade to almost nothing.
            var nearby = Enumerable.Range(1, 100).Max(i => Math.Abs(samples[^i] - samples[^(i + 1)]));
            Assert.Equal(Shipped.LengthOf(key), (float)samples.Length / Rate);
            Assert.InRange(Math.Max(samples.Max(), -samples.Min()), 2000, 0.81 * short.MaxValue);
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, nearby + 50);
        });
    }

    private static int[] Left(short[] stereo)
    {
        var left = new int[stereo.Length / 2];
        for (var i = 0; i < left.Length; i++)
            left[i] = stereo[2 * i];

        return left;
    }

    /// <summary>The share of the power above about this frequency.</summary>
    private static double Treble(int[] samples, double hertz) => HighPass(samples, hertz).Sum(v => v * v) / samples.Sum(v => (double)v * v);

    /// <summary>What is above about this frequency, through three first-order high-passes.</summary>
    private static double[] HighPass(int[] samples, double hertz)
    {
        var keep = 1 / (1 + Math.Tau * hertz / Rate);
        var (x, y) = (samples.Select(sample => (double)sample).ToArray(), new double[samples.Length]);
        // Each pass filters the output of the one before: the swap moves it into x and gives y a
        // new array, so x holds the result when the loop ends.
        for (var pass = 0; pass < 3; pass++, (x, y) = (y, new double[samples.Length]))
        {
            for (var i = 1; i < x.Length; i++)
                y[i] = keep * (y[i - 1] + x[i] - x[i - 1]);
        }

        return x;
    }

    /// <summary>The RMS from one time to another, in seconds.</summary>
    private static double Rms<T>(T[] samples, double from, double to)
        where T : INumber<T> =>
        Math.Sqrt(samples[(int)(from * Rate)..(int)(to * Rate)].Average(sample => double.CreateChecked(sample) * double.CreateChecked(sample)));

    /// <summary>
    /// Works out the Fourier transform at a single frequency by Horner's rule: each step turns the
    /// sum by the angle of one sample period and adds the next sample. The result grows with the
    /// number of samples, so only strengths from the same stretch can be compared.
    /// </summary>
    private static double Strength(int[] samples, double hertz)
    {
        var turn = Complex.FromPolarCoordinates(1, Math.Tau * hertz / Rate);
        return samples.Aggregate(Complex.Zero, (sum, sample) => sum * turn + sample).Magnitude;
    }

    /// <summary>
    /// Each call overwrites the same test.sound, so callers render from one library before they ask
    /// for the next.
    /// </summary>
    private SoundLibrary With(string recipe)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "test.sound"), recipe);
        return new SoundLibrary(folder.FullName);
    }
}
