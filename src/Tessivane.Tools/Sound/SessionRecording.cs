using Tessivane.Tools.Autoplay;

namespace Tessivane.Tools.Sound;

/// <summary>A new player's first minutes, heard through a recording device in place of the sound card.</summary>
internal static class SessionRecording
{
    public static (float[] Left, float[] Right) Play(int seed, int levels)
    {
        RecordingDevice? device = null;
        using var run = new HeadlessRun(seed, monkey: false, time => device = new RecordingDevice(time));
        run.PlayUntil(() => Standing.Now.Levels >= levels && Sight.TopPage is HomeUiPage { UiPageState: UiPageState.Active });
        Console.WriteLine(run.Summary);
        return device!.Mix();
    }
}
