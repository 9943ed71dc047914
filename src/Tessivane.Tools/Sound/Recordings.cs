using Tessivane.Engine.Audio;
using Tessivane.Engine.Headless;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Hub;
using Tessivane.Tools.Autoplay;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Sound;

/// <summary>What the game plays, heard through a recording device in place of the sound card.</summary>
internal static class Recordings
{
    private const float RoundSeconds = 0.4f;

    /// <summary>The rounds of a big cascade that wins the level, each what one frame of it can sound, the last with the applause.</summary>
    private static readonly string[][] Cascade =
    [
        ["board/combo-bomb-rocket", "board/match-1", "board/break-stone", "board/break-glass", "board/goal"],
        ["board/match-2", "board/bomb", "board/rocket", "board/break-wood", "board/goal"],
        ["board/match-3", "board/combo-rainbow", "board/break-stone", "board/break-cloth", "board/goal"],
        ["board/match-4", "board/bomb", "board/break-glass", "board/goal-done", "board/applause", "board/win"],
    ];

    /// <summary>A new player's first run, from the boot and the intro to the wins of these levels and home.</summary>
    public static (float[] Left, float[] Right) Play(int seed, int levels)
    {
        var (left, right, _) = Record(
            seed, _ => Standing.Now.Levels >= levels && Sight.TopPage is HomeUiPage { UiPageState: UiPageState.Active });
        return (left, right);
    }

    /// <summary>
    /// A player's first minutes with the game: the first run, then more levels, home and, when the player puts the game down for some
    /// hours, its boot again. The hours away are left out of the recording.
    /// </summary>
    /// <param name="lingers">Whether the player takes their time at home and over the prizes, as a person does.</param>
    /// <returns>The recording, and every sound that started.</returns>
    public static (float[] Left, float[] Right, IReadOnlyList<string> Heard) Session(int seed, double minutes, bool lingers = false) =>
        Record(seed, run => run.Played.TotalMinutes >= minutes, lingers);

    private static (float[] Left, float[] Right, IReadOnlyList<string> Heard) Record(
        int seed, Func<HeadlessRun, bool> done, bool lingers = false)
    {
        RecordingDevice? device = null;
        using var run = new HeadlessRun(seed, monkey: false, time => device = new RecordingDevice(time), lingers);
        run.PlayUntil(() => done(run));
        Console.WriteLine(run.Summary);
        var (left, right) = device!.Mix();
        return (left, right, run.Heard);
    }

    /// <summary>The level's music, and over it a big cascade whose last round wins the level.</summary>
    public static (float[] Left, float[] Right) PileUp()
    {
        var time = new VirtualTime();
        var device = new RecordingDevice(time);
        using var game = new GameDriver(new HeadlessHost(time, audio: device)).StartLevel();
        game.Run(6);
        foreach (var round in Cascade)
        {
            Array.ForEach(round, sound => AudioManager.Play(sound));
            game.Run(RoundSeconds);
        }

        game.Run(4);
        return device.Mix();
    }
}
