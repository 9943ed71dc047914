using Tessivane.Engine.Audio.Synthesis;
using Tessivane.Tools.Sound;


namespace Tessivane.Game.Tests.Autoplay;

public sealed class SessionRecordingTests
{
    private const int Rate = SoundLibrary.SampleRate;

    // The first player puts the game down for some hours after six and a half minutes, and comes back to the landing screen.
    [Fact]
    public void A_recording_of_play_leaves_out_the_hours_away_and_is_never_muted_for_long()
    {
        var (left, _, heard) = Recordings.Session(seed: 1, minutes: 7);

        Assert.Contains("music/landing", heard);
        Assert.InRange((double)left.Length / Rate, 7 * 60, 7 * 60 + 1);
        Assert.All(left.Chunk(10 * Rate), stretch => Assert.InRange(stretch.Max(Math.Abs), 0.001f, 1));
    }
}
