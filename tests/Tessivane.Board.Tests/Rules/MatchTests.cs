/*
 * Checks what a match clears and leaves behind, which moves are refused, what the hint picks and
 * how a new board begins. Boards are written as rows of text, mostly through Play.Closed, where no
 * new pieces fall in, so the expected cells can be read off the rows. Swap makes a move and Pass
 * spends one without touching the rows; both fill the cues from which the rounds, destroyed cells
 * and specials are read.
 */
using Tessivane.Board.Tests.Support;
using Tessivane.Models;

namespace Tessivane.Board.Tests.Rules;

public class MatchTests
{
    [Theory]
    [InlineData("g r b / r y r", "b1 b2", "a2 b2 c2", "")]
    [InlineData("g r b g / r y r r", "b1 b2", "a2 b2 c2 d2", "b2 rocket-vertical")]
    [InlineData("r g / y r / r b / r g", "b2 a2", "a1 a2 a3 a4", "a2 rocket-horizontal")]
    [InlineData("g b r b g / r r y r r", "c1 c2", "a2 b2 c2 d2 e2", "c2 rainbow")]
    [InlineData("g r b g / b r g b / r y r r", "a3 b3", "b1 b2 b3 c3 d3", "b3 bomb")]
    [InlineData("g r b / r y r / g r b / b r g", "b1 b2", "a2 b2 b3 b4 c2", "b2 bomb")]
    [InlineData("g b r b g / r r y r r / g b r b g / b g r g b", "c1 c2", "a2 b2 c2 c3 c4 d2 e2", "c2 rainbow")]
    [InlineData("r r g / r y r", "c2 b2", "a1 a2 b1 b2", "b2 firecracker")]
    public void AMatchClearsItsCellsAndLeavesItsSpecial(string rows, string move, string destroyed, string special)
    {
        // In the second case, swapping b1 and b2 turns row 2 from r y r r into r r r r: four cells
        // go, and b2, where the swap ended, gets the rocket.
        var play = Play.Closed(rows).Swap(move);
        Assert.Equal(destroyed, play.Destroyed());
        Assert.Equal(special, string.Join(',', play.Rounds[0].Specials.Select(made => $"{play.Name(made.Key)} {made.Value.Piece}")));
    }

    [Theory]
    [InlineData("r r r r", "a1")]
    [InlineData("x1+r r r r", "b1")]
    public void WithoutASwapTheSpecialAppearsAtTheFirstFreeCellOfTheRun(string rows, string place) =>
        Assert.Equal("rocket-vertical", Play.Closed(rows).Pass().Pieces(place));

    [Fact]
    public void ABombThatReplacesARocketLeavesOtherGroupsTheirSpecials()
    {
        // Column a and row 3 share a3 and make a bomb in place of the rocket of row 3; the four g
        // below still make theirs.
        var play = Play.Closed("r y b y / r b y b / r r r r / g g g g").Pass();
        Assert.Equal(["bomb", "rocket-vertical"], play.Rounds[0].Specials.Values.Select(made => made.Piece.Name).Order());
    }

    [Theory]
    [InlineData("y b y b / r* r* r* g", "a2 b2 c2")]
    [InlineData("y b y R / r* r* r* r*", "a1 a2 b1 b2 c1 c2 d2")]
    public void FourLinePiecesClearTheirColumnsAndThreeDoNot(string rows, string destroyed)
    {
        var play = Play.Closed(rows).Pass();
        // Pass sets off the corner firecracker, which stands at h1: four given columns plus the
        // four that Closed adds.
        Assert.Equal($"{destroyed} h1", play.Destroyed());
        Assert.Empty(play.Rounds[0].Specials);
    }

    [Fact]
    public void ASwapThatMakesNothingIsUndoneAndCostsNothing()
    {
        var play = Play.Closed("r g b").Swap("a1 b1");
        // Single also shows that no turn end is cued after a swap that is undone.
        Assert.False(Assert.IsType<BoardCue.Swapped>(Assert.Single(play.Cues)).Kept);
        Assert.Equal(("red green", 10, false), (play.Pieces("a1 b1"), play.Run.CurrentMoves, play.Run.Locked));
    }

    /// <summary>
    /// In the last three cases b1 c1 reaches into the void, a2 lies below the only row, and a1
    /// alone is a move in place.
    /// </summary>
    [Theory]
    [InlineData("r+|r g", "a1 b1")]
    [InlineData("r g+|l", "a1 b1")]
    [InlineData("r j1", "a1 b1")]
    [InlineData("r w+g", "a1 b1")]
    [InlineData("r =+g", "b1 a1")]
    [InlineData("r g", "b1 c1")]
    [InlineData("r g", "a1 a2")]
    [InlineData("R g", "a1")]
    public void ImpossibleSwapsAreRefused(string rows, string move) => Assert.False(Play.Closed(rows).TrySwap(move));

    /// <summary>
    /// In the first case g1 is the corner firecracker, preferred at 4 to the match of three r. The
    /// second names c1, not c2, because cells are given as they stand before the swap.
    /// </summary>
    [Theory]
    [InlineData("g r b / r y r", 4, "g1")]
    [InlineData("g b r b g / r r y r r", 5, "a2 b2 c1 d2 e2")]
    [InlineData("B H r b g / r r y r r", 100, "a1 b1")]
    public void TheHintPrefersPairsOfSpecialsThenLongMatchesThenASpecial(string rows, int score, string cells)
    {
        var play = Play.Closed(rows);
        var best = play.Run.Board.Moves.GetAllMoves().BestMove!;
        Assert.Equal((score, cells), (best.Score, play.Names(best.Positions)));
    }

    [Fact]
    public void ANewBoardHasAMoveAndNoMatchEvenWithFewColoursToChooseFrom()
    {
        var open = Content.Level(". . . . . / . . . . . / . . . . . / . . . . .", colours: "r y g b");
        var hemmed = Content.Level("y F / . r", colours: "r y");
        for (var seed = 0; seed < 100; seed++)
        {
            var play = new Play(open, new(new Random(seed)));
            Assert.True(play.Run.Board.Moves.HasAnyMove());
            // Input drops the cues of the start, so an empty list means that this turn found
            // nothing to clear.
            Assert.Empty(play.Swap("a1").Rounds);
            Assert.All(new Play(hemmed, new(new Random(seed))).Grid.ByRows, cell => Assert.NotNull(cell.Piece));
        }
    }

    [Fact]
    public void AMatchThatCannotBeClearedStopsAtTheCap()
    {
        var play = Play.Closed("wx+r wx+r wx+r").Pass();
        Assert.Equal("100+ loops on GetChanges", play.Run.Board.LoopCapReached);
    }
}
