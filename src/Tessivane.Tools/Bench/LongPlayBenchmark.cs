using System.Diagnostics;
using System.Globalization;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Levels;
using Tessivane.Tools.Autoplay;

namespace Tessivane.Tools.Bench;

/// <summary>
/// The resident size of a game kept open a long while, with the server inside, in the real window: a new player plays up to level 1,
/// leaves the board untouched for the first half of the length, then plays on, level after level, for the second. It samples the
/// resident size and the managed heap every few seconds and tells how each half began and ended, so that a slow growth shows.
/// </summary>
internal sealed class LongPlayBenchmark : IBenchmark
{
    private const long Budget = 500;

    /// <summary>The game's own time, in seconds, that a new player may take to reach level 1's board.</summary>
    private const double SecondsToLevel = 600;

    private static readonly TimeSpan SampleInterval = TimeSpan.FromSeconds(5);

    public bool Hears => true;

    public string Name => "long-play";

    /// <summary>How long the game stays open from level 1's board; bench sets it from its option.</summary>
    public static double Minutes { get; set; } = 4;

    public Task RunAsync()
    {
        var length = TimeSpan.FromMinutes(Minutes);
        var clock = new Stopwatch();
        var samples = new List<Sample>();
        var (levelsBefore, levelsNow) = (0, 0);
        using var watch = new ResidentWatch { Scene = Phase.ToLevel };

        WindowRun.Play(seed: 1, new Aim(() => clock.IsRunning && clock.Elapsed >= length, SecondsToLevel + 2 * length.TotalSeconds, Rests), Step);

        Figure.Report($"resident at most, launch through {Minutes:0.#} minutes from level 1, server inside",
            watch.Peak >> 10, "MB", $"{Budget} MB", 0);
        foreach (var (phase, peak) in watch.Peaks)
        {
            Figure.Report($"{phase}: resident at most", peak.Resident >> 10, "MB", "", 0);
            Figure.Report($"{phase}: of it managed", peak.Managed >> 20, "MB", "", 0);
            // The first minute of each half settles what the half brought; growth is what comes after.
            var settled = samples.Where(sample => sample.Phase == phase).Skip((int)(TimeSpan.FromMinutes(1) / SampleInterval)).ToList();
            if (settled is [var first, .., var last] && phase != Phase.ToLevel)
                Figure.Report($"{phase}: resident, last sample less that of a minute in", (last.Resident - first.Resident) >> 10, "MB", "", 0);
        }

        Figure.Report($"{Phase.Played}: levels won", levelsNow - levelsBefore, "levels", "", 0);
        return Task.CompletedTask;

        bool Rests()
        {
            if (!clock.IsRunning && Linker.Link?.LevelManager is { Run.CanShowHint: true } && Sight.TopPage is null)
            {
                clock.Start();
                levelsBefore = ProfileHelper.Profile.Level.CurrentLevelId;
                watch.Scene = Phase.Left;
            }

            var resting = clock.IsRunning && clock.Elapsed < length / 2;
            if (clock.IsRunning && !resting)
                watch.Scene = Phase.Played;
            return resting;
        }

        void Step()
        {
            levelsNow = ProfileHelper.Profile.Level.CurrentLevelId;
            if (!clock.IsRunning || (samples.Count > 0 && clock.Elapsed - samples[^1].At < SampleInterval))
                return;
            samples.Add(new Sample(watch.Scene, clock.Elapsed, ResidentWatch.Read("VmRSS"), GC.GetGCMemoryInfo().TotalCommittedBytes, GC.GetTotalMemory(false)));

            // A minute's sample is printed at once, so that a run cut short still tells how it went.
            if ((samples.Count - 1) % (int)(TimeSpan.FromMinutes(1) / SampleInterval) == 0)
                Console.WriteLine(samples[^1]);
        }
    }

    private static class Phase
    {
        public const string ToLevel = "launch to level 1";
        public const string Left = "level 1 left untouched";
        public const string Played = "played on";
    }

    /// <param name="Resident">In kB.</param>
    /// <param name="Committed">The managed heap's memory, in bytes.</param>
    /// <param name="Live">What of it objects hold, in bytes.</param>
    private readonly record struct Sample(string Phase, TimeSpan At, long Resident, long Committed, long Live)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"  {At:hh\\:mm\\:ss}  {Phase,-22}  resident {Resident >> 10} MB, managed {Committed >> 20} MB, of it live {Live >> 20} MB");
    }
}
