/*
 * Checks that levels which cannot be played are refused with the cell or field at fault, and that
 * similar sound ones pass. Each case writes a small board as one string, which FaultsOf turns into
 * a level's JSON and hands to the rule. The pieces come from the shipped assets, loaded once and
 * shared, except in the last test, which alters them as they are read.
 */
using System.Text.Json;
using Tessivane.Engine.Content;
using Tessivane.Models;
using Tessivane.Tools.Check.Levels;

namespace Tessivane.Game.Tests.Tools;

public class LevelRuleTests
{
    /// <summary>
    /// Single quotes keep these fragments readable inside C# strings; FaultsOf turns every one into
    /// a double quote, so no text here may hold an apostrophe.
    /// </summary>
    private const string Red = "'goals': { 'red': 9 }";
    /// <summary>
    /// Letters count columns from the left and numbers count rows from the top. Swiping b2 up puts
    /// its r between the two in the first row, which makes three, while a3 up lines up nothing.
    /// </summary>
    private const string OneMove = "r g r y / b r y b / y b g g";
    private const string Swipe = "{ 'say': '', 'highlight': 'a1-d3', 'finger': ";
    private const string Hand = "{ 'say': '', 'control': 'HandHelper', 'finger': 'pointer' }";

    private static readonly BoardAssets Assets = BoardAssets.Load(Read);

    /// <summary>
    /// Goals are held against what the board can supply. Purple is not among the level's colours,
    /// so only the one piece placed counts, and a goal of 2 fails. With premade boards the poorest
    /// decides: two walnuts on the main board and one on the premade supply 1.
    /// </summary>
    [Theory]
    [InlineData(". . . / X X X / . . .", Red, "cell b3: nothing refills it")]
    [InlineData(". . . / mb mb mb / S S .", Red + ", 'unrefilled': 'a3'", "cell c3: nothing refills it")]
    [InlineData("sa . / . . / O .", Red, "cell a1: 'samovar' cannot fall to an exit")]
    [InlineData("G . / . . / X .", "'goals': { 'fishbowl': 2 }", "cell a1: 'fishbowl' cannot fall to an exit")]
    [InlineData(". <+v / . .", Red, "cell b1: 'fan-left' disagrees")]
    [InlineData("# . / out:1 in:1", Red, "cell a2: no portal may come out")]
    [InlineData("in:1 . / . .", Red, "cell a1: portal '1' needs")]
    [InlineData("chute-walnut . / . r!:9", Red, "cell a1: the layout's bombs take the place")]
    [InlineData("chute-timer . / . .", Red, "cell a1: the chute brings nothing")]
    [InlineData(". . . / wx+r wx+r wx+r", Red, "cell a2: a ready match")]
    [InlineData("wx+g wx+g / wx+g wx+g", Red, "cell a2: a ready match")]
    [InlineData(". . / c1 c3", "'goals': { 'crate': 3 }", "goals: 'crate' asks for 3, and the board can supply 2")]
    [InlineData(". . / . p", "'goals': { 'purple': 2 }", "can supply 1")]
    [InlineData(". . / . .", "'goals': { 'samovar': 1 }", "can supply 0")]
    [InlineData(". . / h1 h1", "'goals': { 'heirloom': 2 }", "can supply 1")]
    [InlineData("CB CB / CB CB", "'goals': { 'vase': 7 }", "can supply 6")]
    [InlineData(". . / hg cl", "'goals': { 'moves': 26 }", "can supply 25")]
    [InlineData("CH CH / CH CH", "'goals': { 'chest': 2 }", "can supply 1")]
    [InlineData("chute-walnut . / wa r!:9", "'goals': { 'walnut': 2 }", "can supply 1")]
    [InlineData(". . / wa wa", "'goals': { 'walnut': 2 }, 'premades': [['. .', 'wa .']]", "can supply 1")]
    [InlineData(OneMove, Red + ", 'tutorial': [" + Swipe + "'a3 up' }]", "tutorial[0], cell a3: the board refuses")]
    [InlineData(OneMove, Red + ", 'tutorial': [" + Swipe + "'a3 down' }]", "tutorial[0], cell a3: the board refuses")]
    [InlineData(OneMove, Red + ", 'tutorial': [" + Swipe + "'b2 up' }, " + Swipe + "'b2 tap' }]", "tutorial[1], cell b2")]
    [InlineData(OneMove, Red + ", 'tutorial': [" + Hand + "]", "tutorial: the last step")]
    [InlineData(OneMove, Red + ", 'tutorial': [{ 'say': '', 'control': 'Saw' }, { 'say': '' }]", "no helper is tagged 'Saw'")]
    public void ALevelThatCannotBePlayedIsRefusedByNameAndPlace(string rows, string fields, string fault) =>
        Assert.Contains(FaultsOf(rows, fields, Assets), line => line.StartsWith("levels/Test.json: ") && line.Contains(fault));

    /// <summary>
    /// Most of these differ little from a refused case. Naming a3-c3 as unrefilled excuses the
    /// cells under the blocked row, and a3 up, refused on its own, is accepted right after the
    /// hand's step.
    /// </summary>
    [Theory]
    [InlineData(". . . / X X X / . . .", Red + ", 'unrefilled': 'a3-c3'")]
    [InlineData(". sa . / Lr = = / c3 c3 c3 / . . .", "'goals': { 'samovar': 1 }")]
    [InlineData("G # out:1 / in:1 # .", "'goals': { 'fishbowl': 9 }")]
    [InlineData(". . . / mb bu he", "'goals': { 'letter': 30, 'egg': 30, 'balloon': 30, 'bomb': 3 }")]
    [InlineData("x1+r x1+r x1+r / wx+g wx+g wx+b", Red)]
    [InlineData(OneMove, Red + ", 'tutorial': [" + Hand + ", " + Swipe + "'a3 up' }, " + Swipe + "'b2 up' }]")]
    public void ItsSoundNeighbourPasses(string rows, string fields) => Assert.Empty(FaultsOf(rows, fields, Assets));

    [Fact]
    public void ADroppableThatBlastsRemoveIsRefused()
    {
        // The flag is flipped in the text as it is read, so the shipped files stay as they are.
        // Single then shows that the board has no other fault.
        var frail = BoardAssets.Load(path => Read(path).Replace("\"unremovable\": true", "\"unremovable\": false"));
        Assert.Contains("cell a1: 'samovar' must be unremovable", Assert.Single(FaultsOf("sa . / . .", Red, frail)));
    }

    private static string Read(string path) => File.ReadAllText(Path.Combine(ContentFolder.Locate(), path));

    private static List<string> FaultsOf(string rows, string fields, BoardAssets assets)
    {
        // Slashes part the rows, and each becomes one string of the board's array, with the spaces
        // around it kept.
        var board = JsonSerializer.Serialize(rows.Split('/'));
        var json = $$"""{ "moves": 20, "colours": "r y g b", "board": {{board}}, {{fields.Replace('\'', '"')}} }""";
        // The parse is passed as a function, so it runs when the rule calls it. The name Test is
        // what puts levels/Test.json at the start of each expected fault.
        return new LevelsArePlayable().FaultsOf(() => Level.Parse("Test", json, assets));
    }
}
