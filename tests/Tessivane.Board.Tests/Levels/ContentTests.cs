/*
 * Checks that levels and board assets are read as written, and that faulty ones raise a
 * BoardContentException whose message leads to the mistake. Levels are built from rows of text
 * plus extra JSON fields in single quotes, while asset faults are made by replacing text in the
 * files that Content.Read returns. A last theory checks how the age of a date is worded.
 */
using Tessivane.Board.Tests.Support;
using Tessivane.Models;

namespace Tessivane.Board.Tests.Levels;

public class ContentTests
{
    /// <summary>
    /// In the first case zz is the second cell of the second row, hence b2. The message must start
    /// with the level's path, but fault needs to be only a part of what follows.
    /// </summary>
    [Theory]
    [InlineData(". . / . zz", "", "board, cell b2: nothing is called 'zz'")]
    [InlineData(". . / .", "", "board, row 2: has 1 cells, not 2")]
    [InlineData(". .", "'movez': 3", "$.movez")]
    [InlineData(". .", "'floor': ['. .', '. .']", "floor: has 2 rows, not 1")]
    [InlineData(". c1+r", "", "cell b1: has no room for 'red'")]
    [InlineData(". #+r", "", "cell b1: has no room for 'red'")]
    [InlineData("#+d1 .", "", "cell a1: a void cell can hold nothing")]
    [InlineData(". r+g", "", "cell b1: holds both")]
    [InlineData(". r!", "", "cell b1: a ticking bomb needs its moves")]
    [InlineData("in:1 out:2", "", "cell a1: portal '1' needs")]
    [InlineData("CH CH / CH .", "", "cell a1: 'chest' must be written on each")]
    [InlineData("h1 h1 / h1 .", "", "cell a1: 'heirloom' must fill a rectangle")]
    [InlineData("heirloom .", "", "cell a1: nothing hides")]
    [InlineData("R> R> .", "", "cell a1: the rail neither loops")]
    [InlineData(". .", "'tutorial': [{ 'say': '', 'highlight': 'c1' }]", "tutorial[0]: the board has no cell 'c1'")]
    public void AFaultyLevelNamesItsFileAndPlace(string rows, string more, string fault)
    {
        var message = Assert.Throws<BoardContentException>(() => Content.Level(rows, more: more)).Message;
        Assert.StartsWith("levels/Test.json: ", message);
        Assert.Contains(fault, message);
    }

    /// <summary>
    /// The replacement runs on each file that is loaded, so text must be specific enough to break
    /// just the place meant. For example, torPiece is the tail of generatorPiece, and ivy exists as
    /// a block but not as a piece. Here the whole message must match.
    /// </summary>
    [Theory]
    [InlineData("\"canSpread\"", "\"canSpred\"", "board/blocks.json: ivy.canSpred: there is no such field")]
    [InlineData("torPiece\": \"egg", "torPiece\": \"ivy", "board/blocks.json: hen.generatorPiece: no Piece is called 'ivy'")]
    [InlineData("\"kind\": \"droppable\"", "\"kind\": \"collectible\"", "board/pieces.json: samovar: there is no kind 'collectible'")]
    [InlineData(", \"targetBlock\": \"mouse\"", "", "board/goals.json: mouse.targetBlock: is missing")]
    public void AFaultyAssetNamesItsFileAndField(string text, string replacement, string fault) => Assert.Equal(
        fault, Assert.Throws<BoardContentException>(() => BoardAssets.Load(path => Content.Read(path).Replace(text, replacement))).Message);

    [Fact]
    public void KeysFloorsAndTutorialsAreRead()
    {
        var level = Content.Level("# A . / # . .", more: """
            'key': { 'A': 'x1+r' }, 'floor': ['. d2 .', '. . .'], 'difficulty': 'super-hard',
            'tutorial': [{ 'say': 'go', 'at': 'top', 'highlight': 'b1-c2', 'finger': 'c2 left' }]
            """);
        // Layout counts rows from the bottom, so [1, 1] is the cell written as A in the top row.
        // The floor's dust comes first and the key's rope lies over it.
        Assert.Equal(["dust-2", "rope-1"], level.Layout[1, 1].Blocks.Select(layer => layer.Block.Name));
        var step = Assert.Single(level.TutorialData);
        // The range b1-c2 spans two columns and two rows, so 4 cells; c2 is in the bottom row, so
        // its position is (2, 0).
        Assert.Equal((4, new TutorialFingerMove(new(2, 0), HandDirection.Left)), (step.HighlightedPositions.Count, step.FingerMove));
        // Column a is void, so the used columns centre on 1.5 instead of 1, and the board shifts
        // by -0.5.
        Assert.Equal((LevelDifficulty.SUPERHARD_Red, (-0.5f, 0f)), (level.Difficulty, level.Layout.CentringOffset()));
    }

    /// <summary>
    /// Three minutes already read as 1 hour, and 23.5 hours as 24. Exactly 24 hours give 2 days, so
    /// the day that has just begun is counted too.
    /// </summary>
    [Theory]
    [InlineData(2, "لحظاتی پیش")]
    [InlineData(3, "1 ساعت پیش")]
    [InlineData(23.5 * 60, "24 ساعت پیش")]
    [InlineData(24 * 60, "2 روز پیش")]
    public void AnAgeIsPutInWords(double minutes, string text) => Assert.Equal(text, BoardExtensions.GetDateTextFormatByDateTime(
        "2026-03-01T10:00:00Z", new DateTimeOffset(2026, 3, 1, 10, 0, 0, TimeSpan.Zero).AddMinutes(minutes)));
}
