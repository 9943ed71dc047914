/*
 * Offers subcommands that record the game headless, read a wave file or render single sounds, and
 * print measurements of the result. The recording ones get their samples from Recordings, while
 * render and instruments go through SoundLibrary and split its output with Sides. Apart from
 * instruments, which prints only timbres, they all end in Report, which prints length and loudness
 * and saves the samples if a file was given. Samples travel as two float arrays of equal length,
 * left and right, together with their rate.
 */
using System.CommandLine;
using Tessivane.Engine.Audio.Measuring;
using Tessivane.Engine.Audio.Synthesis;
using Tessivane.Engine.Content;

namespace Tessivane.Tools.Sound;

internal static class SoundCommand
{
    public static Command Create() => new("sound", "Records and measures what the game plays.") { FirstRun(), Session(), PileUp(), Measure(), Render(), Instruments() };

    /// <summary>One note or stroke of each instrument, with how long it is written, to be rendered alone with no room.</summary>
    private static readonly (string Instrument, string Note, int Steps)[] Notes =
    [
        ("santur", "A4", 4), ("tar", "A4", 4), ("setar", "A4", 4), ("ney", "A4", 2), ("tombak", "tom", 1), ("tombak", "bak", 1),
        ("tombak", "tik", 1), ("daf", "tom", 1), ("daf", "bak", 1), ("daf", "tik", 1),
    ];

    /// <summary>Below this a stretch of the mix is heard as silence.</summary>
    private const double SilentDecibels = -60;

    /// <summary>The shortest silence worth naming.</summary>
    private const double LongestPause = 1;

    private static Command FirstRun()
    {
        var seed = new Option<int>("--seed") { Description = "The player's seed.", DefaultValueFactory = _ => 1 };
        // From the fourth level on, the player takes a break of some hours, which a recording cannot hold.
        var levels = new Option<int>("--levels")
        {
            Description = "Levels to win before coming home, 1 to 3.",
            DefaultValueFactory = _ => 2,
            Validators = { result => { if (result.GetValueOrDefault<int>() is < 1 or > 3) result.AddError("--levels is 1, 2 or 3"); } },
        };
        var output = new Option<FileInfo?>("--out") { Description = "Where to keep the recording, as a wave file." };
        var command = new Command("firstrun", "Plays a first run headless through the game's mixing, from the boot and the intro to "
            + "the levels' wins and home, and measures it.") { seed, levels, output };
        command.SetAction(args =>
        {
            var (left, right) = Recordings.Play(args.GetValue(seed), args.GetValue(levels));
            Report(left, right, SoundLibrary.SampleRate, args.GetValue(output));
        });
        return command;
    }

    private static Command Session()
    {
        var seed = new Option<int>("--seed") { Description = "The player's seed.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { Description = "How long to play.", DefaultValueFactory = _ => 10 };
        var lingering = new Option<bool>("--lingering")
        {
            Description = "The player takes their time as a person does: half a minute at home before each errand, ten seconds over "
                + "each tap of a won level's prizes.",
        };
        var output = new Option<FileInfo?>("--out") { Description = "Where to keep the recording, as a wave file." };
        var command = new Command("session", "Plays a player's first minutes headless through the game's mixing: the first run, then "
            + "more levels and home; measures them, counts the sounds and names the silences.") { seed, minutes, lingering, output };
        command.SetAction(args =>
        {
            var (left, right, heard) = Recordings.Session(args.GetValue(seed), args.GetValue(minutes), args.GetValue(lingering));
            Report(left, right, SoundLibrary.SampleRate, args.GetValue(output));
            // Most frequent first; ties are put in ordinal key order, so that equal recordings
            // print equal lines. Three sounds a, b, a give "a 2, b 1".
            var counts = heard.CountBy(key => key).OrderByDescending(count => count.Value).ThenBy(count => count.Key, StringComparer.Ordinal);
            Console.WriteLine($"{heard.Count} sounds started: {string.Join(", ", counts.Select(count => $"{count.Key} {count.Value}"))}");
            PrintSilences(left, right, SoundLibrary.SampleRate);
        });
        return command;
    }

    private static void PrintSilences(float[] left, float[] right, int rate) =>
        Console.WriteLine($"silences of {LongestPause} s or more: {string.Join(", ", Silences(left, right, rate).DefaultIfEmpty("none"))}");

    /// <summary>Where the mix stays under the silent level for a while, in hundredths of a second.</summary>
    private static IEnumerable<string> Silences(float[] left, float[] right, int rate)
    {
        // A hop is a hundredth of a second, 441 samples at a rate of 44100. The rate must be at
        // least 100, or the hop would be zero and the division below would fail.
        var hop = rate / 100;
        // Decibels become an amplitude: -60 gives 10 to the power of -3, or 0.001 of full scale.
        var threshold = (float)Math.Pow(10, SilentDecibels / 20);
        // The hop at which the current silence began, or -1 while there is sound.
        var start = -1;
        // The loop runs one step past the last whole hop. That step counts as not quiet, which
        // closes a silence lasting to the end of the recording. Samples left over after the last
        // whole hop are not looked at.
        for (var i = 0; i <= left.Length / hop; i++)
        {
            // Both sides must stay under the threshold for the whole hop, so a sound on one side
            // alone ends a silence. The length test comes first and keeps the extra step from
            // reading beyond the arrays.
            var quiet = i < left.Length / hop
                && Enumerable.Range(i * hop, hop).All(n => Math.Abs(left[n]) < threshold && Math.Abs(right[n]) < threshold);
            if (quiet && start < 0)
                start = i;
            else if (!quiet && start >= 0)
            {
                // Hops 250 to 399 quiet and 400 loud make 150 hops, printed as "2.5 s for 1.5 s".
                // Anything under 100 hops is dropped without a word.
                if (i - start >= LongestPause * 100)
                    yield return FormattableString.Invariant($"{start / 100.0:F1} s for {(i - start) / 100.0:F1} s");
                start = -1;
            }
        }
    }

    private static Command PileUp()
    {
        var output = new Option<FileInfo?>("--out") { Description = "Where to keep the recording, as a wave file." };
        var command = new Command("pileup", "Plays a level's music and, over it, a big cascade whose last round brings the applause "
            + "and the win; measures the music alone and then the whole.") { output };
        command.SetAction(args =>
        {
            var (left, right) = Recordings.PileUp();
            // Recordings.PileUp lets the level run for 6 seconds before the first round of the
            // cascade, so the first 5 hold none of its sounds. Keep this below that lead if either
            // changes.
            var music = 5 * SoundLibrary.SampleRate;
            Console.Write("the music alone, ");
            // No output is passed here, so only the whole recording is written to the file.
            Report(left[..music], right[..music], SoundLibrary.SampleRate, null);
            Report(left, right, SoundLibrary.SampleRate, args.GetValue(output));
        });
        return command;
    }

    private static Command Measure()
    {
        var file = new Argument<FileInfo>("file") { Description = "A stereo wave file, 16-bit or float." };
        var note = new Option<bool>("--note") { Description = "Also read it as one note: its attack, ring and brightness." };
        var command = new Command("measure", "Prints a recording's loudness, true peak and silences.") { file, note };
        command.SetAction(args =>
        {
            // The rate comes from the file and is passed on to each measurement, as it need not be
            // that of SoundLibrary.
            var (left, right, rate) = WaveFile.Read(args.GetValue(file)!.FullName);
            Report(left, right, rate, null);
            PrintSilences(left, right, rate);
            if (args.GetValue(note))
                Console.WriteLine($"as one note: {Timbre.Of(left, right, rate)}");
        });
        return command;
    }

    private static Command Render()
    {
        var key = new Argument<string>("key") { Description = "A sound such as board/match-1." };
        var folder = new Option<DirectoryInfo?>("--folder") { Description = "The folder of recipes; the shipped audio by default." };
        var output = new Option<FileInfo>("--out") { Description = "The wave file to write.", Required = true };
        var command = new Command("render", "Renders one sound to a wave file, as the game would play it alone.") { key, folder, output };
        command.SetAction(args =>
        {
            // A given folder takes the place of the shipped audio, and the content folder is then
            // not looked up at all.
            var library = new SoundLibrary(args.GetValue(folder)?.FullName ?? Path.Combine(ContentFolder.Locate(), "audio"));
            var (left, right) = Sides(library.Render(args.GetValue(key)!));
            Report(left, right, SoundLibrary.SampleRate, args.GetValue(output));
            Console.WriteLine($"as one note: {Timbre.Of(left, right, SoundLibrary.SampleRate)}");
        });
        return command;
    }

    private static Command Instruments()
    {
        var command = new Command("instruments", "Renders one note or stroke of each instrument alone, with no room, and prints its "
            + "attack, ring and brightness.");
        command.SetAction(_ =>
        {
            // The recipes are written to a temporary folder of their own, so the shipped audio is
            // neither needed nor touched.
            var folder = Directory.CreateTempSubdirectory("tessivane-notes-");
            try
            {
                foreach (var (instrument, note, steps) in Notes)
                {
                    // The key doubles as the file name: the recipe in tombak-tom.sound is rendered
                    // as tombak-tom.
                    var key = $"{instrument}-{note}";
                    // The bar is made as long as the note. For the santur the recipe reads room 0,
                    // step 1, bar 4 and play santur A4:4, each on its own line.
                    File.WriteAllText(Path.Combine(folder.FullName, key + ".sound"), $"room 0\nstep 1\nbar {steps}\nplay {instrument} {note}:{steps}\n");
                    // A new library is made for each note, after its recipe has been written, so
                    // it cannot hold an older view of the folder.
                    var (left, right) = Sides(new SoundLibrary(folder.FullName).Render(key));
                    Console.WriteLine($"{instrument} {note}: {Timbre.Of(left, right, SoundLibrary.SampleRate)}");
                }
            }
            finally
            {
                // Runs even when a render throws, so no recipes stay behind.
                folder.Delete(recursive: true);
            }
        });
        return command;
    }

    /// <summary>
    /// Splits interleaved samples, left before right, into two arrays scaled by 32767. The samples
    /// 32767, 0, -32767, 0 become left 1, -1 and right 0, 0. The lowest short, -32768, comes out
    /// slightly below -1, and an odd last sample is left out.
    /// </summary>
    internal static (float[] Left, float[] Right) Sides(short[] stereo)
    {
        var (left, right) = (new float[stereo.Length / 2], new float[stereo.Length / 2]);
        for (var i = 0; i < left.Length; i++)
            (left[i], right[i]) = (stereo[2 * i] / (float)short.MaxValue, stereo[2 * i + 1] / (float)short.MaxValue);
        return (left, right);
    }

    private static void Report(float[] left, float[] right, int rate, FileInfo? output)
    {
        // The cast keeps the fraction of a second: 66150 samples at 44100 are 1.5 s, where
        // whole-number division would give 1. The measurement is printed before the file is
        // written, so it is still seen if writing fails.
        Console.WriteLine(FormattableString.Invariant($"{(double)left.Length / rate:F1} s: {LoudnessMeter.Measure(left, right, rate)}"));
        if (output is null)
            return;
        WaveFile.Write(output.FullName, left, right, rate);
        Console.WriteLine($"written to {output.FullName}");
    }
}
