/*
 * Checks that the Referee stops an automatic run with an AutoplayFault whose message begins with
 * the kind of fault. Each case breaks one thing in a healthy game at home, then has the referee
 * look again until it throws.
 */
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Hub;
using Tessivane.Tools.Autoplay;
using Tessivane.Tools.Driving;


namespace Tessivane.Game.Tests.Autoplay;

public sealed class RefereeTests
{
    [Theory]
    [InlineData("a balance is negative")]
    [InlineData("the stars do not add up")]
    [InlineData("progress was lost")]
    [InlineData("the popup queue is stuck")]
    [InlineData("nothing answers")]
    public void Each_kind_of_fault_ends_the_run(string fault)
    {
        using var game = new GameDriver().With(level: 6, stars: 4).PastFirstPack().StartHome();
        var referee = new Referee(packCosts: [1, 3]);
        game.WaitFor<HomeUiPage>();
        // This look at the healthy state gives later ones something to compare with, as lost
        // progress needs.
        referee.Look();

        if (fault == "a balance is negative")
            game.Wallet.HandHelperCount = -1;
        else if (fault == "the stars do not add up")
            game.Wallet.StarsCount++;
        else if (fault == "progress was lost")
            (game.Profile.Level.CurrentLevelId, game.Wallet.StarsCount) = (4, 3);
        else if (fault == "the popup queue is stuck")
            SceneFlowManager.Instance!.RegisterPopup(new PopupRequest("NoSuchPage", 1));

        // The game is not stepped between looks, so for "nothing answers", where nothing was
        // broken, the stillness itself is the fault.
        var thrown = Assert.Throws<AutoplayFault>(() => Enumerable.Range(0, 1000).ToList().ForEach(_ => referee.Look()));
        Assert.StartsWith(fault, thrown.Message);
    }
}
