/*
 * Runs rails, dyes and burners on small boards written as text: spaces part cells, `/` ends a row
 * and `+` stacks things in one cell. Play.Closed builds the board, each Pass lets one move go by,
 * and cells are read back by name, with row 1 at the top.
 */
using Tessivane.Board.Tests.Support;
using Tessivane.Models;

namespace Tessivane.Board.Tests.Obstacles;

public class ObstacleTests
{
    [Fact]
    public void ALoopOfRailCarriesPiecesAndLayersOneStep()
    {
        var play = Play.Closed("R>+r Rv+mu+y / R^+g R<+c2").Pass();
        Assert.Equal(("green red yellow _", "0 0 1 2"), (play.Pieces("a1 b1 b2 a2"), play.Healths("a1 b1 b2 a2")));
        // The hidden object stores its own position, which must be rewritten when the rail carries
        // it from b1 to b2.
        Assert.Equal("b2", play.Name(play.Cell("b2").HiddenObject!.HiddenObjectPos));
    }

    [Theory]
    [InlineData("R>+r R>+y R>+g", "green red yellow")]
    [InlineData("R>+r R>+y R>+t1", "red yellow _")]
    public void AnOpenRailWrapsRoundUnlessAPostHoldsIt(string rows, string pieces) =>
        Assert.Equal(pieces, Play.Closed(rows).Pass().Pieces("a1 b1 c1"));

    [Fact]
    public void ADyeRecoloursOnlyColouredPiecesAndItsMatchesAreResolved()
    {
        var play = Play.Closed("r r Dr+g!:5 Dr+wa X Dg+y", "'red': 9").Pass();
        Assert.Equal((3, "green"), (play.Goal, play.Pieces("f1")));
    }

    [Fact]
    public void ABurnerStartsWithABalloonAndLaunchesAnotherOnceItIsGone()
    {
        // While the red balloon lives, the blue piece left over the burner stays ordinary; the
        // spoon removes the balloon, and the next move turns blue into one.
        var play = Play.Closed("y / g / b / bu+r");
        Assert.Equal("red-balloon", play.Pieces("a4"));
        Assert.Equal("red-balloon blue", play.Pass().Pass().Pieces("a2 a4"));
        play.Use<HelperSpoon>("a2");
        Assert.Equal("blue-balloon", play.Pass().Pieces("a4"));
    }
}
