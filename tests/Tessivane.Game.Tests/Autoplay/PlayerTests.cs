using Tessivane.Tools.Autoplay;

namespace Tessivane.Tests;

public sealed class PlayerTests : IDisposable
{
    private readonly GameDriver _game = BareApp.Start();

    public PlayerTests() => Scenes.Active!.Root.Find<Canvas>()!
        .With(SettingSwitch.Music().Pinned(Anchors.Center, -100), SettingSwitch.Sound().Pinned(Anchors.Center, 100));

    public void Dispose() => _game.Dispose();

    // With nothing it wants in reach, a player in a hurry taps whatever is there, and here only the switches are.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_player_whom_someone_listens_to_leaves_the_music_and_the_effects_on(bool listened, bool tapsASwitch)
    {
        var player = new Player(seed: 1, listened);
        var taps = new List<string>();
        for (var look = 0; look < 100; look++)
        {
            if (player.Decide() is Gesture.Touch touch)
                taps.Add(touch.What);
            _game.Host.Step();
        }

        Assert.Equal(tapsASwitch, taps.Exists(what =>
            what.Contains("icons/music", StringComparison.Ordinal) || what.Contains("icons/sound", StringComparison.Ordinal)));
    }
}
