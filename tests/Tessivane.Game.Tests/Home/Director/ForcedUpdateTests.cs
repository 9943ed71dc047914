/*
 * Checks that version and story settings from the server reach a running home, and that a forced
 * update waits for the player to be free.
 */
using Tessivane.Game.Home.Director;
using Tessivane.Game.Server.SystemPages;
using Tessivane.Game.Tests.Server;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Home.Director;

public sealed class ForcedUpdateTests : ServerScenario
{
    [Theory]
    [InlineData("99.0.0", true)]
    [InlineData("0.0.1", false)]
    public void The_home_takes_the_new_gate_and_shows_a_forced_update_only_once_it_is_idle(string oldestAllowed, bool forced)
    {
        SetRecord("config", "version", $$"""{"force":"{{oldestAllowed}}","version":"99.0.0"}""");
        SetRecord("config", "story", """{"group":1,"pack":33,"level":77}""");
        using var game = new GameDriver().On(Server).With(level: 9).PastFirstPack().StartHome();
        var (director, page) = (game.Managers().GameManager, game.Find<ForceUpdateMenuUiPage>());
        // Quest mode keeps the page shut while the new level gate of 77 already applies. Once
        // idle, the page opens only if the running version is older than the one in "force".
        director.CurrentMode = StoryBoardManager.Modes.Quest;
        game.SignIn().Run(20);
        Assert.Equal((77, false), (game.Wallet.EnabledLevel, page.IsOpen));

        director.CurrentMode = StoryBoardManager.Modes.Idle;
        game.Run(1.1f);
        Assert.Equal(forced, page.IsOpen);
    }
}
