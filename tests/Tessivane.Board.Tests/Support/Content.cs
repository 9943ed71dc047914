/*
 * Finds the repository's content folder, loads the board assets from it once for the tests to
 * share, and builds levels from short rows of text by way of the game's own JSON parser.
 */
using System.Text.Json;
using Tessivane.Models;

namespace Tessivane.Board.Tests.Support;

internal static class Content
{
    public static string Folder { get; } = Locate(new DirectoryInfo(AppContext.BaseDirectory));

    /// <summary>
    /// Must stay below Folder: static initialisers run in textual order, and loading calls Read,
    /// which needs the folder.
    /// </summary>
    public static BoardAssets Assets { get; } = BoardAssets.Load(Read);

    public static string Read(string path) => File.ReadAllText(Path.Combine(Folder, path));

    /// <summary>A level from rows parted by " / " or line ends. Unless given goals it cannot be won.</summary>
    /// <param name="assets">The game's own unless given.</param>
    public static Level Level(
        string rows, string goals = "'moves': 999", string more = "", int moves = 10, string colours = "p o", BoardAssets? assets = null)
    {
        var board = JsonSerializer.Serialize(rows.Split([" / ", "\n"], StringSplitOptions.TrimEntries));
        // With nothing in more, the object ends in a trailing comma, which the parser has to
        // accept.
        var json = $"{{ 'moves': {moves}, 'colours': '{colours}', 'goals': {{ {goals} }}, 'board': {board}, {more} }}";
        return Models.Level.Parse("Test", json.Replace('\'', '"'), assets ?? Assets);
    }

    /// <summary>
    /// Climbs from the test binaries until a parent holds content/board; there is no fallback at
    /// the root.
    /// </summary>
    private static string Locate(DirectoryInfo folder) => Directory.Exists(Path.Combine(folder.FullName, "content", "board"))
        ? Path.Combine(folder.FullName, "content")
        : Locate(folder.Parent!);
}
