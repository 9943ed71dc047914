/*
 * Plays one or two moves on hand-written boards to pin down how single kinds of piece react to
 * matches, blasts, helpers and the passing of a move. Pass spends a move without touching the
 * pieces under test, Swap sets off a special, and Use applies a helper. Results are read from the
 * cells, from the first goal's count, or from the recorded rounds and cues.
 */
using Tessivane.Board.Tests.Support;
using Tessivane.Models;

namespace Tessivane.Board.Tests.Pieces;

public class PieceTests
{
    [Fact]
    public void ABoxLosesOneHealthForAMatchHoweverManyCellsTouchIt()
    {
        // The box at b2 touches the matched cells a2 and b3, yet one hit is recorded and its
        // health goes from 3 to 2.
        var play = Play.Closed("r X X / r z3 X / r r r").Pass();
        Assert.Equal(2, Assert.Single(play.Outcomes<Outcome.PieceHit>()).Health);
    }

    [Theory]
    [InlineData("r r r wa", 1)]
    [InlineData("r r r w+wa", 0)]
    [InlineData("w+r w+r w+r wa", 0)]
    [InlineData("F y wa", 0)]
    public void OnlyAFreeBoxBesideAFreeMatchedPieceIsHit(string rows, int broken)
    {
        // A cover on the box or on the matched pieces stops the hit, and so does a blast: in the
        // last case F clears b1 beside the box, which is no match.
        var play = Play.Closed(rows, "'walnut': 9");
        Assert.Equal(broken, (rows.StartsWith('F') ? play.Swap("a1") : play.Pass()).Goal);
    }

    [Theory]
    [InlineData("F d1+wa", "1")]
    [InlineData("F d1+me", "0")]
    [InlineData("F d1+sa / X X", "1")]
    public void APieceMayShieldTheCoverUnderIt(string rows, string health) =>
        Assert.Equal(health, Play.Closed(rows).Swap("a1").Healths("b1"));

    [Fact]
    public void DoughBecomesAnOrdinaryPieceOfTheMatchedColour()
    {
        var play = Play.Closed("r r r do").Pass();
        Assert.Equal(("red", 0), (play.Pieces("d1"), play.Cell("d1").PieceHealth));
        Assert.True(play.Use<HelperSpoon>("d1"));
        Assert.Equal("d1", play.Destroyed());
    }

    [Fact]
    public void DoughThatBecomesATickingBombIsWoundUp() =>
        Assert.Equal(GameResult.Playing, Play.Closed("r r r!:5 do").Pass().Run.GameResult);

    [Fact]
    public void PigeonsFlyOnceAndAtTheOpenGoals()
    {
        var play = Play.Closed("r X X c1 c1 / r q1 X c1 c1 / r r r c3 y", "'crate': 9").Pass();
        Assert.Equal(3, play.Rounds[0].ObjectiveHits.Count);
        Assert.All(play.Rounds[0].ObjectiveHits, hit => Assert.Equal(ObjectiveHitType.Block, hit.To.hitType));
    }

    /// <summary>
    /// The red match in column a breaks the c1 at b3 and fills the goal of 1. The green piece then
    /// falls from a1 to a4 and completes the row beside q1, so the pigeons leave in Rounds[1] and
    /// must still reach e1.
    /// </summary>
    [Fact]
    public void PigeonsAimAtGoalsAsTheyStoodBeforeTheMove()
    {
        // The first round completes the goal; the pigeons, freed by the second, still go for the other crate.
        var play = Play.Closed("g X X X c2 / r X X X X / r c1 X X X / r g g q1 X", "'crate': 1").Pass();
        Assert.Contains("e1", play.Names(play.Rounds[1].ObjectiveHits.Select(hit => hit.To)));
    }

    [Fact]
    public void APigeonsHitOnAnyCellOfALargeBlockHitsTheWholeOfIt()
    {
        // The four CH cells are one block: a hit on one brings all to zero, and the goal counts
        // one chest, not four.
        var play = Play.Closed("r r r q1 X CH CH / X X X X X CH CH", "'chest': 1, 'moves': 9").Pass();
        Assert.Equal((1, "0 0 0 0"), (play.Goal, play.Healths("f1 g1 f2 g2")));
    }

    [Fact]
    public void ACasketBreaksOnlyWhileOpenAndSwitchesEveryMoveButNotAfterAHelper()
    {
        // The match beside the shut casket leaves its health at 1, and the end of that move opens
        // it. The helper is no move, so the casket stays open.
        var play = Play.Closed("r r r ks X y", "'casket': 9").Pass();
        Assert.Equal(("casket-open", 1), (play.Pieces("d1"), play.Cell("d1").PieceHealth));
        play.Use<HelperSpoon>("f1");
        Assert.Equal("casket-open", play.Pieces("d1"));
        Assert.Equal(1, Play.Closed("r r r ko", "'casket': 9").Pass().Goal);
    }

    [Fact]
    public void AnHourglassAndAClockOnTheLastMoveSaveTheLevelAndWindBombs()
    {
        // The match at b1 to d1 touches both extras. The move uses up the one move and the bomb's
        // last tick, so both must be topped up to 5 before the game is judged.
        var play = Play.Closed("hg r r r cl g!:1", moves: 1).Pass();
        Assert.Equal((GameResult.Playing, 5, 5), (play.Run.GameResult, play.Run.CurrentMoves, play.Cell("f1").PieceData.BombTimer));
    }

    [Fact]
    public void ABombLosesAtZeroUnlessALayerHoldsIt()
    {
        Assert.Equal(GameResult.Playing, Play.Closed("w+r!:1").Pass().Run.GameResult);
        var play = Play.Closed("r!:2").Pass();
        Assert.Equal(GameResult.Playing, play.Run.GameResult);
        play.Pass();
        Assert.Equal((GameResult.Loss, true), (play.Run.GameResult, play.Run.Locked));
        Assert.IsType<BoardCue.OutOfMoves>(play.Cues[^1]);
    }

    [Theory]
    [InlineData("y / g / r^", "a2")]
    [InlineData("y / O / r^", "a1")]
    [InlineData("y / O / O / r^", "a1")]
    [InlineData("y / g^ / r^", "a1 a3")]
    [InlineData("y / w+g / r^", "a3")]
    [InlineData("y / g / |t+r^", "a3")]
    [InlineData("y+in:1 # / g out:1+r^", "a1")]
    [InlineData("r^ / y", "")]
    public void ABalloonRisesOneCellAMove(string rows, string balloons)
    {
        // A balloon swaps with the piece above, crosses holes, and goes from out:1 back to in:1. A
        // cover on the piece above or a wall on its own top edge holds it, and from the top row it
        // leaves the board, hence the empty result.
        var play = Play.Closed(rows).Pass();
        Assert.Equal(balloons, play.Names(play.Grid.ByRows.Where(c => c.Piece is PieceNormal { CanFly: true }).Select(c => c.Position)));
    }
}
