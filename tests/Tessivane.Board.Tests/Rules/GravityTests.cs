/*
 * Checks how pieces fall, slide and enter, from where a single piece comes to rest to the record
 * kept of each pass. A move settles the board in rounds; within a round pieces advance pass by
 * pass, RoundDrops listing the steps and Generated the newcomers of each pass. Random entries are
 * tested over many fixed seeds, so the counts are the same on each run.
 */
using Tessivane.Board.Tests.Support;
using Tessivane.Models;

namespace Tessivane.Board.Tests.Rules;

public class GravityTests
{
    [Theory]
    [InlineData("r / _ / _", "a3")]
    [InlineData("r / O / _", "a3")]
    [InlineData("r / O / O / _", "a4")]
    [InlineData("r / O / O / O / _", "a1")]
    [InlineData("r / # / _", "a1")]
    [InlineData("r / |t+_", "a1")]
    [InlineData("w+r / _", "a1")]
    [InlineData("X r X / _ X _", "c2")]
    [InlineData("X r X / _ X |l+_", "a2")]
    [InlineData("r+in:1 # / _ out:1+_", "b2")]
    [InlineData("r+> _+> _ / X X _", "c2")]
    [InlineData("_+< _+< r+<", "a1")]
    [InlineData("X / _+^ / r+^", "a2")]
    public void APieceFallsAsFarAsItCan(string rows, string rest)
    {
        // Two holes in a row are crossed but three are not. With both diagonals free the piece
        // slides right to c2; a wall on the left of c2 sends it to a2. Portals and flows carry it
        // sideways or up.
        var play = Play.Closed(rows).Pass();
        Assert.Equal(rest, play.Names(play.Grid.ByRows.Where(cell => cell.Piece is PieceNormal).Select(cell => cell.Position)));
    }

    [Fact]
    public void DropPathsFollowEachEnteringPieceAndHoldEveryStepOnce()
    {
        var play = Play.Closed("S+_ / r / _ / _").Pass();
        var round = play.Rounds.First(round => round.RoundDrops.Count > 1);
        round.SortPathDrops();
        // Three pieces enter and r falls from a2. Its steps to a3 and a4 are listed in the path
        // that starts last, giving eight steps with none repeated.
        Assert.Equal(
            ["0: a1 a2 a3", "1: a1 a2", "2: a1 a3 a4"],
            round.RoundPaths.Select(path => $"{path.DelayCount}: {string.Join(' ', path.Path.Select(step => play.Name(step.To)))}"));
    }

    [Fact]
    public void NothingSlidesIntoACellThatCanStillBeFilledFromAbove()
    {
        // The r at a3 could slide into b4, but g is still coming down column b and takes it.
        var play = Play.Closed("# g / # _ / r _ / X _").Pass();
        Assert.Equal("red green", play.Pieces("a3 b4"));
    }

    [Fact]
    public void PiecesMoveOneCellAPassAndEnterWhereFlowsBegin()
    {
        var play = new Play(Content.Level("F # # / _ # _ / _ # _", colours: "r y g b p o")).Swap("a1");
        var round = play.Rounds[0];
        // Column a needs three pieces and column c two, which enter at c2 because c1 is void. The
        // first pass has entries but no drops, the last has neither.
        Assert.Equal([0, 2, 2, 0], round.RoundDrops.Select(pass => pass.DropList.Count));
        Assert.Equal(["a1 c2", "a1 c2", "a1", ""], round.Generated.Select(pass => play.Names(pass.Select(entered => entered.Position))));
    }

    [Fact]
    public void ColoursEnterByTheirWeights()
    {
        var level = Content.Level("F # F", colours: "r:90 g:10");
        var red = Enumerable.Range(0, 1000).Count(seed => new Play(level, new(new Random(seed))).Swap("a1").Pieces("a1") == "red");
        // About 900 reds are expected with a standard deviation near 9.5, so the range allows some
        // four deviations each way.
        Assert.InRange(red, 860, 940);
    }

    [Theory]
    [InlineData("chute-pigeon+_", "pigeon-1", 3)]
    [InlineData("G+_", "walnut", 6)]
    public void GoodsEnterOnlyUpToTheirLimit(string inlet, string goods, int limit)
    {
        var column = string.Concat(Enumerable.Repeat(" / _ # #", 15));
        var level = Content.Level($"{inlet} # F{column}", "'walnut': 99", colours: "r y g b p o");
        var counts = Enumerable.Range(0, 60).Select(seed => new Play(level, new(new Random(seed))).Swap("c1"))
            .Select(play => play.Rounds[0].Generated.SelectMany(pass => pass).Count(entered => entered.Piece.Name == goods));
        // The maximum over 60 seeds shows both that the limit is reached and that it is not
        // passed.
        Assert.Equal(limit, counts.Max());
    }

    [Fact]
    public void ATickingBombInTheLayoutMakesEveryChuteBringBombs()
    {
        var play = Play.Closed("chute-walnut+_ # r!:9", more: "'generatedExtraTimer': 7").Pass();
        // The countdown of 7 comes from generatedExtraTimer, not from the 9 of the bomb in the
        // layout.
        Assert.Equal(("red-timer", 7), (play.Pieces("a1"), play.Rounds[0].Generated[0][0].Countdown));
    }

    /// <summary>
    /// In the third case a playable cell lies beneath the void, so a2 is no exit and the piece
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("sa / _", 1)]
    [InlineData("sa / _ / # / #", 1)]
    [InlineData("sa / _ / # / r", 0)]
    [InlineData("sa / _ / r", 0)]
    public void ADroppableIsCollectedWhereOnlyVoidLiesBelow(string rows, int collected) =>
        Assert.Equal(collected, Play.Closed(rows, "'samovar': 9").Pass().Goal);
}
