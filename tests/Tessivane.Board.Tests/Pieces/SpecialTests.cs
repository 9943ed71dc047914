/*
 * Measures what special pieces clear, alone, combined in a swap, or set off by another blast.
 * Broad patterns are counted on a 9 by 9 field without matches, and finer rules are checked on one
 * to three short rows whose destroyed cells can be listed by name. Most checks read the first
 * round, where the player's own special acts, before anything that follows from it.
 */
using Tessivane.Board.Tests.Support;
using Tessivane.Models;
using static Tessivane.Models.BoardChange;

namespace Tessivane.Board.Tests.Pieces;

public class SpecialTests
{
    /// <summary>
    /// Colours follow (x + 2 * y) % 4, so neighbours in a row differ by 1 and those in a column by
    /// 2, and no match stands by itself. The special goes to e5 and its partner to f5; a goal of
    /// 999 reds cannot be met by 81 cells.
    /// </summary>
    private static Play Field(string centre, string right, LevelSetup? setup = null)
    {
        string[] colours = ["r", "y", "g", "b"];
        var rows = Enumerable.Range(0, 9).Select(y => string.Join(' ', Enumerable.Range(0, 9).Select(x =>
            (x, y) switch { (4, 4) => centre, (5, 4) => right, _ => colours[(x + 2 * y) % 4] })));
        return Play.Closed(string.Join(" / ", rows), "'red': 999", setup: setup);
    }

    /// <summary>
    /// Later rounds are left out, as are cells beyond the field's nine columns, so the count is
    /// that of the blast itself.
    /// </summary>
    private static int Cleared(Play play) => play.Rounds[0].Outcomes.OfType<Outcome.PieceDestroyed>().Count(outcome => outcome.Cell.x < 9);

    [Theory]
    [InlineData("F", 5)]
    [InlineData("H", 9)]
    [InlineData("V", 9)]
    [InlineData("B", 21)]
    public void ASpecialSetOffInPlaceClearsItsPatternForAMove(string special, int cleared)
    {
        var play = Field(special, "y").Swap("e5");
        Assert.Equal((cleared, 9), (Cleared(play), play.Run.CurrentMoves));
    }

    [Theory]
    [InlineData("F", "F", SpecialComboType.FirecrackerCombo, 21)]
    [InlineData("H", "H", SpecialComboType.RocketCombo, 17)]
    [InlineData("F", "V", SpecialComboType.RocketCombo, 17)]
    [InlineData("B", "B", SpecialComboType.BombCombo, 45)]
    [InlineData("H", "B", SpecialComboType.RocketBomb, 45)]
    [InlineData("F", "B", SpecialComboType.RocketBomb, 45)]
    [InlineData("R", "R", SpecialComboType.RainbowCombo, 81)]
    public void TwoSpecialsCombineAroundTheDraggedOne(string dragged, string other, SpecialComboType type, int cleared)
    {
        // The dragged piece lands on f5, and the combination is centred there, not on e5. The 17
        // of a rocket pair is a row and a column of nine sharing one cell; 81 is the whole field.
        var play = Field(dragged, other).Swap("e5 f5");
        var combo = play.Rounds[0].ComboMatch!;
        Assert.Equal((type, "f5", cleared), (combo.ComboType, play.Name(combo.To), Cleared(play)));
    }

    [Theory]
    [InlineData(false, "red")]
    [InlineData(true, "green red")]
    public void ARainbowTakesItsPartnersColourAndAMegaRainbowTheCommonestOtherToo(bool mega, string colours)
    {
        // Red is taken as the partner's colour. Of the others green leads with three pieces,
        // against one yellow and one blue, so the mega rainbow adds green.
        var play = Play.Closed("R r g y / g b r g", setup: new(new Random(1)) { IsMegaRainbowActivated = mega }).Swap("a1 b1");
        var taken = play.Rounds[0].Outcomes.OfType<Outcome.PieceDestroyed>().Select(outcome => outcome.Piece).OfType<PieceNormal>();
        Assert.Equal(colours, string.Join(' ', taken.Select(piece => piece.Name).Distinct().Order()));
    }

    [Fact]
    public void ARainbowTurnsTheCommonestColourIntoItsPartnerAndThosePiecesCount()
    {
        // Red is commonest with a2, c2 and e1. Those three become copies of F and their blasts
        // cover the remaining cells, yet the goal still receives three reds although they were no
        // longer red when destroyed.
        var play = Play.Closed("R F y b r / r b r y g", "'red': 9").Swap("a1 b1");
        Assert.Equal("a2 c2 e1", play.Names(play.Rounds[0].ComboSpecials.Keys));
        Assert.Equal(("a1 a2 b1 b2 c1 c2 d1 d2 e1 e2", 3), (play.Destroyed(), play.Goal));
    }

    [Fact]
    public void TwoMegaRainbowsStrikeTwiceButTheHandSetsNothingOff()
    {
        LevelSetup Mega() => new(new Random(1)) { IsMegaRainbowActivated = true };
        // The block starts at 3 health: an ordinary pair takes one, a mega pair two. Swapped by
        // the hand, the same pair makes no round at all.
        Assert.Equal(2, Play.Closed("R R c3").Swap("a1 b1").Cell("c1").Blocks[0].Health);
        Assert.Equal(1, Play.Closed("R R c3", setup: Mega()).Swap("a1 b1").Cell("c1").Blocks[0].Health);

        var play = Play.Closed("R R c3", setup: Mega());
        Assert.True(play.Use<HelperHand>("a1 b1"));
        Assert.Empty(play.Rounds);
    }

    [Fact]
    public void ABlastSetsOffSpecialsAndSparesRainbowsDroppablesAndShutCaskets()
    {
        // The rocket at a2 sweeps row 2, passes over R, sa and ks, and sets off V at e2, which
        // adds e1 and e3.
        var play = Play.Closed("y g b g r / H R sa ks V / g b y b y").Swap("a2");
        Assert.Equal("a2 e1 e2 e3", play.Destroyed());
    }

    [Fact]
    public void OnlyThePlayersOwnBombsAndDestroyedRedPiecesAreReportedToEvents()
    {
        // The blast fills the goal of one yellow, so the win sequence turns leftover moves into
        // specials. One of these is a bomb, and it must not raise the count of player bombs.
        var play = Play.Closed("B r y g r b y g b y", "'yellow': 1");
        var (bombs, reds) = (0, 0);
        play.Run.Board.OnPlayerBombTriggered += () => bombs++;
        play.Run.Board.OnRedPieceDestroyed += () => reds++;
        play.Swap("a1");
        Assert.Contains(play.Cues, cue => cue is BoardCue.MoveConverted { Special.Piece: PieceSpecialBomb });
        Assert.Equal((1, 1), (bombs, reds));
    }

    [Fact]
    public void ASpecialIsRatedByWhatItWouldHit()
    {
        // Row 1 holds no crate, but one step down the rocket's row holds two, so the suggested
        // move is Down.
        var play = Play.Closed("H y g / b c1 c1", "'crate': 2");
        var rocket = (PieceSpecial)play.Cell("a1").Piece!;
        Assert.True(rocket.HitsObjectivesOnTrigger(play.Run.Board, play.At("a1"), out var hits, out var move));
        Assert.Equal((10, Position.Down), (hits, move));
    }
}
