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
        RecordingDevice? device = null;
        using var run = new HeadlessRun(seed, monkey: false, time => device = new RecordingDevice(time));
        run.PlayUntil(() => Standing.Now.Levels >= levels && Sight.TopPage is HomeUiPage { UiPageState: UiPageState.Active });
        Console.WriteLine(run.Summary);
        return device!.Mix();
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
