using Tessivane.Tools.Autoplay;
using Tessivane.Tools.Driving;

namespace Tessivane.Tools.Sound;

/// <summary>What the game plays, heard through a recording device in place of the sound card.</summary>
internal static class SessionRecording
{
    /// <summary>Everything that a big cascade and its win can sound at once.</summary>
    private static readonly string[] Pileup =
    [
        "board/match-8", "board/combo-rainbow", "board/combo-bomb-rocket", "board/bomb", "board/rocket", "board/break-stone",
        "board/break-wood", "board/break-glass", "board/goal", "board/goal-done", "board/applause", "board/win",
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

    /// <summary>The level's music, and then in one frame every sound of a big cascade with the applause and the win over it.</summary>
    public static (float[] Left, float[] Right) PileUp()
    {
        var time = new VirtualTime();
        var device = new RecordingDevice(time);
        using var game = new GameDriver(new HeadlessHost(time, audio: device)).StartLevel();
        game.Run(6);
        foreach (var sound in Pileup)
            AudioManager.Play(sound);
        game.Run(5);
        return device.Mix();
    }
}
