/*
 * Checks how blocks on the match board lose health, feed goals and change the pieces around them.
 * Each test writes a small board as text: spaces part the cells, slashes part the rows, and a plus
 * stacks things in one cell. Cells are named by column letter and by row number from the top, so
 * b2 is the second cell of the second row. Pass plays out matches that the rows already hold,
 * while Swap and Use make a chosen move, after which healths, pieces and goal counts are compared.
 */
using Tessivane.Board.Tests.Support;
using Tessivane.Models;

namespace Tessivane.Board.Tests.Blocks;

public class BlockTests
{
    /// <summary>
    /// The reds at a1 to c1 match beside d1, so c3 drops to 2 and Ur to 0, while Ug needs another
    /// colour. Dust beside a match keeps its health, as in d2+g, but loses one when d1 is itself
    /// part of the match, as in d2+r.
    /// </summary>
    [Theory]
    [InlineData("r r r c3", "2")]
    [InlineData("r r r Ur", "0")]
    [InlineData("r r r Ug", "1")]
    [InlineData("r r r cu", "2")]
    [InlineData("r r r X", "1")]
    [InlineData("r r r d2+g", "2")]
    [InlineData("g r r d2+r r", "1")]
    [InlineData("g r r wx+r r", "1")]
    [InlineData("r r r d1+c1", "1")]
    public void AMatchHitsBlockersBesideItAndCoversOnIt(string rows, string health) =>
        Assert.Equal(health, Play.Closed(rows).Pass().Healths("d1"));

    /// <summary>
    /// The theory above shows that X keeps its health; this checks that no LayerHit is recorded for
    /// it either.
    /// </summary>
    [Fact]
    public void AnUnbreakableBlockerIsNeverReportedAsHit() => Assert.Empty(Play.Closed("r r r X").Pass().Outcomes<Outcome.LayerHit>());

    /// <summary>
    /// Both a1 and b1 stand in the match, yet only a1 still holds its red; the underscore means an
    /// empty cell.
    /// </summary>
    [Fact]
    public void RopeKeepsItsPieceAndCobwebDoesNot() => Assert.Equal("red _", Play.Closed("x1+r w+r r").Pass().Pieces("a1 b1"));

    [Fact]
    public void CopperYieldsToMatchesOnceABlastHasDentedIt()
    {
        // The blast from c1 leaves the copper at 1. Swapping b2 and b3 then lines up reds along
        // row 3, just below it, and takes the last point.
        var play = Play.Closed("X X F / X r cu / r g r").Swap("c1");
        Assert.Equal("1", play.Healths("c2"));
        Assert.Equal("0", play.Swap("b2 b3").Healths("c2"));
    }

    /// <summary>
    /// No piece is written at d1, so the red found there comes from the match beside it.
    /// </summary>
    [Fact]
    public void IceLeavesThePieceThatBrokeIt() => Assert.Equal("red", Play.Closed("r r r ic").Pass().Pieces("d1"));

    [Fact]
    public void IvySpreadsAfterAMoveThatCutNone()
    {
        // With nothing cut, ivy takes b1 and its piece, but not c1. In the next board the reds cut
        // the ivy at c1, so b1 stays clear; in the last, the wall written as |l keeps it out.
        var play = Play.Closed("iv y g").Pass();
        Assert.Equal(("1 0", "_"), (play.Healths("b1 c1"), play.Pieces("b1")));
        Assert.Equal("0", Play.Closed("iv y iv r r r").Pass().Healths("b1"));
        Assert.Equal("0", Play.Closed("iv |l+y").Pass().Healths("b1"));
    }

    [Fact]
    public void AMailboxGivesALetterForEachHitAndStays()
    {
        var play = Play.Closed("r r r mb", "'letter': 9").Pass();
        Assert.Equal((1, "1"), (play.Goal, play.Healths("d1")));
    }

    [Fact]
    public void AHenThrowsThreeEggsAfterTwoHits()
    {
        // The match is the first hit and takes the hen from 3 to 2. The spoon is the second: it
        // brings the eggs and sets the health back to 3.
        var play = Play.Closed("r r r he y b y g b");
        int Eggs() => play.Grid.ByRows.Count(cell => cell.Piece?.Name == "egg");
        Assert.Equal(("2", 0), (play.Pass().Healths("d1"), Eggs()));
        play.Use<HelperSpoon>("d1");
        Assert.Equal(("3", 3), (play.Healths("d1"), Eggs()));
    }

    [Fact]
    public void OnePostBringsDownAllTiedToItEachCountedOnce()
    {
        // The t1 and both plain t2 cells fall in one turn and count 3, whatever health they had;
        // t2:b has another tie and keeps its 2.
        var play = Play.Closed("t1 t2 t2 t2:b / r r X X / r X X X / r X X X", "'post': 9").Pass();
        Assert.Equal((3, "0 0 0 2"), (play.Goal, play.Healths("a1 b1 c1 d1")));
    }

    [Theory]
    [InlineData("la ~ la / r r r", "c1", 2)]
    [InlineData("y la ~ / la r r / ~ r r", "b1", 2)]
    [InlineData("la ~ la ~ la / r r r y g", "e1", 3)]
    public void LanternsFirstLitInOneRoundFallTogetherAtTheNextHit(string rows, string next, int lanterns)
    {
        // The match lights lanterns but none falls, so the goal is still 0. In the third board e1
        // lies over g, away from the match, so the spoon gives it its first hit, and all three
        // fall.
        var play = Play.Closed(rows, "'lantern': 9").Pass();
        Assert.Equal(0, play.Goal);
        play.Use<HelperSpoon>(next);
        Assert.Equal(lanterns, play.Goal);
    }

    [Fact]
    public void LanternsFallTogetherWhenTheLastIsLit()
    {
        // The second spoon on a1 changes nothing, since a lit lantern waits for c1. Lighting c1
        // then clears both, with the link between them.
        var play = Play.Closed("la ~ la", "'lantern': 9");
        play.Use<HelperSpoon>("a1");
        play.Use<HelperSpoon>("a1");
        var lamp = play.Cell("a1").Blocks[0];
        Assert.Equal((0, "board/blocks/lantern-lit"), (play.Goal, lamp.Block.SpriteFor(lamp.Health)));
        play.Use<HelperSpoon>("c1");
        Assert.Equal((2, "0 0 0"), (play.Goal, play.Healths("a1 b1 c1")));
    }

    [Fact]
    public void ALockFreesItsChainsExceptThoseThatLeadToAnotherLock()
    {
        // The reds in column c open Lr, which frees a1 and b1. The chain at d1 also leads to Lb,
        // so it stays.
        var play = Play.Closed("=+y =+g Lr =+y Lb / X X r X X / X X r X X / X X r X X").Pass();
        Assert.Equal("0 0 0 1 1", play.Healths("a1 b1 c1 d1 e1"));
    }

    [Fact]
    public void AHiddenObjectIsFoundWithItsLastCoverAndEachCoverCountsOnce()
    {
        var play = Play.Closed("h1+y h1+dust-1+g", "'kilim': 9, 'heirloom': 9");
        int Found() => play.Run.Goals.ObjectivesCount[1].FinalCount;
        play.Use<HelperSpoon>("a1");
        // The broom sweeps a1 as well, but the cover there is already gone, and b1 loses only its
        // dust-1, so neither count moves.
        Assert.Equal((1, 0), (play.Goal, Found()));
        play.Use<HelperBroom>("b1");
        Assert.Equal((1, 0), (play.Goal, Found()));
        play.Use<HelperSpoon>("b1");
        Assert.Equal((2, 1), (play.Goal, Found()));
    }

    /// <summary>A goal may mix a piece with a block either way round, and then counts both.</summary>
    [Theory]
    [InlineData("'collectible': 'yellow', 'collectibles': ['dust-1']")]
    [InlineData("'collectible': 'dust-1', 'collectibles': ['yellow']")]
    public void AGoalOfAPieceAndABlockCountsEach(string kinds)
    {
        // Cuts off the file's closing brace, adds a goal named mixed and closes it again. The
        // later Replace turns each single quote into a double one, in the file's own text too.
        var goals = Content.Read("board/goals.json").TrimEnd()[..^1] + $", 'mixed': {{ 'kind': 'collectible', 'icon': 'board/blocks/dust-1', {kinds} }} }}";
        var assets = BoardAssets.Load(path => path == "board/goals.json" ? goals.Replace('\'', '"') : Content.Read(path));
        var play = Play.Closed("dust-1+g y", "'mixed': 2", assets: assets);

        play.Use<HelperSpoon>("b1");
        Assert.Equal(1, play.Goal);
        play.Use<HelperSpoon>("a1");
        Assert.Equal((2, GameResult.Finished), (play.Goal, play.Run.GameResult));
    }

    [Fact]
    public void TheMouseFleesUntilItIsCornered()
    {
        // The first spoon makes the mouse jump from a1 to b1 without counting; the second finds it
        // with nowhere left to go.
        var play = Play.Closed("mu+y le+g", "'mouse': 9");
        play.Use<HelperSpoon>("a1");
        Assert.Equal((0, "b1"), (play.Goal, play.Name(play.Rounds[0].BlockJumps[0].To)));
        play.Use<HelperSpoon>("b1");
        Assert.Equal(1, play.Goal);
    }

    [Fact]
    public void ALargeBlockTakesAHitOnEachCellAndGoesAsOne()
    {
        // The match touches the chest at a2 and b2 only, yet the loss is read at a1, because the
        // four cells share one block.
        var play = Play.Closed("CH CH X / CH CH X / r r r", "'chest': 9").Pass();
        Assert.Equal((0, 1), (play.Goal, play.Cell("a1").Blocks[0].Health));
        play.Use<HelperBroom>("b1");
        Assert.Equal((1, "0 0 0 0"), (play.Goal, play.Healths("a1 b1 a2 b2")));
    }

    [Fact]
    public void APinwheelCountsEachColourOnceAndIgnoresBlasts()
    {
        // The match touches two cells of the pinwheel but uses up its colour once. The broom takes
        // no colour, so orange is left.
        var play = Play.Closed("PW PW X / PW PW X / p p p", "'pinwheel': 9").Pass();
        play.Use<HelperBroom>("a1");
        Assert.Equal(["orange"], play.Cell("a1").Blocks[0].ColorCodes);
    }

    [Fact]
    public void APinwheelStruckByItsLastTwoColoursAtOnceBreaksWholeAndClearsTheBoard()
    {
        // Oranges in column c and purples in column b match in the same round, both beside the
        // pinwheel. It counts once, and its clearing takes c2 down to 1 and removes the yellow at
        // e1, but spares the rainbow at f1.
        var play = Play.Closed("PW PW o X y R / PW PW o X c2 X / p p o X X X / X p X X X X / X p X X X X", "'pinwheel': 9").Pass();
        Assert.Equal((1, "0 0 0 0 1", "_ rainbow"), (play.Goal, play.Healths("a1 b1 a2 b2 e2"), play.Pieces("e1 f1")));
        Assert.Single(play.Rounds[0].ObjectiveHits);
    }
}
