/*
 * Plays the broom, spoon and hand on small written boards, and checks what they break or move,
 * when they are refused and that they cost no move. Use plays a helper on the named cells and
 * returns whether it was accepted; the hand takes two cells, the others one. ActivateHelper alone
 * stands for pressing the helper's button.
 */
using Tessivane.Board.Tests.Support;
using Tessivane.Models;

namespace Tessivane.Board.Tests.Helpers;

public class HelperTests
{
    /// <summary>
    /// Row 2 and column b are swept, yet R at c2 and mo at b3 are not among the destroyed. All ten
    /// moves remain.
    /// </summary>
    [Fact]
    public void TheBroomSweepsARowAndAColumnForNoMoveAndIsReported()
    {
        var player = new FakePlayer();
        var play = Play.Closed("y g b / r y R / g mo r", setup: player.Setup());
        Assert.True(play.Use<HelperBroom>("b2"));
        Assert.Equal(("a2 b1 b2", 10, false), (play.Destroyed(), play.Run.CurrentMoves, play.Run.HasSpentMove));
        Assert.Contains("sink 300 Helper Broom", player.Calls);
    }

    [Theory]
    [InlineData("d2+x2+y", "'rope': 9", 1)]
    [InlineData("d2+c3", "'dust': 9", 1)]
    [InlineData("mb", "'letter': 9", 1)]
    [InlineData("CB CB / CB CB", "'vase': 9", 6)]
    [InlineData("PW PW / PW PW", "'pinwheel': 9", 1)]
    [InlineData("Lr =+y", "'lock': 9", 1)]
    public void TheHammerBreaksEveryLayerByOrdinaryHits(string rows, string goal, int count)
    {
        // One use takes all layers, so d2+x2+y ends at 0; only mb keeps its 1. Boards with a slash
        // are struck at b2 but read at a1, which shows that the whole block goes.
        var play = Play.Closed(rows, goal);
        Assert.True(play.Use<HelperSpoon>(rows.Contains('/') ? "b2" : "a1"));
        Assert.Equal((count, rows == "mb" ? "1" : "0"), (play.Goal, play.Healths("a1")));
    }

    [Theory]
    [InlineData("X y", "a1")]
    [InlineData("R y", "a1")]
    [InlineData("y j1", "a1 b1")]
    [InlineData("y _", "a1 b1")]
    [InlineData("y |l+g", "a1 b1")]
    [InlineData("y g", "a1 a2")]
    public void ARefusedHelperIsNotChargedAndLeavesTheBoardFree(string rows, string cells)
    {
        var play = Play.Closed(rows);
        // Starting from null, the false expected below also shows that OnHelperUsed was raised.
        bool? charged = null;
        play.Run.Helpers.OnHelperUsed += (_, activated) => charged = activated;
        play.Run.Helpers.ActivateHelper(Content.Assets.GetHelper<HelperBroom>());
        Assert.False(cells.Contains(' ') ? play.Use<HelperHand>(cells) : play.Use<HelperSpoon>(cells));
        Assert.Equal((false, false, false), (charged, play.Run.Locked, play.Run.Helpers.HelperActive));
    }

    [Fact]
    public void TheHandKeepsAMatchlessSwapAndCollectsADroppableItBringsDown()
    {
        // The swap makes no match but stands: the samovar reaches the bottom row and counts, while
        // the moves goal stays at 0.
        var play = Play.Closed("sa / y", "'samovar': 9, 'moves': 9");
        Assert.True(play.Use<HelperHand>("a1 a2"));
        Assert.Equal((1, 0, 10), (play.Goal, play.Run.Goals.ObjectivesCount[1].FinalCount, play.Run.CurrentMoves));
    }

    [Fact]
    public void AnArmedHelperLocksSwapsUntilItsButtonIsPressedAgainAndNoneArmsMidTurn()
    {
        // The first press arms the helper and blocks the swap, and the second disarms it, so the
        // double click is accepted. The third press comes during that turn and arms nothing.
        var play = Play.Closed("F y");
        var (run, hammer) = (play.Run, Content.Assets.GetHelper<HelperSpoon>());
        run.Helpers.ActivateHelper(hammer);
        Assert.False(play.TrySwap("a1"));
        run.Helpers.ActivateHelper(hammer);
        Assert.True(run.OnDoubleClicked(play.At("a1")));
        run.Helpers.ActivateHelper(hammer);
        Assert.False(run.Helpers.HelperActive);
    }
}
