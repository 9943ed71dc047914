/*
 * Reads a content folder for the playtest. Board assets are loaded once, on construction, and Load
 * hands them to each level it parses. Numbers lists the folder anew at each use and drops names
 * without a positive number, so Level12.json gives 12 and LevelTest.json nothing.
 */
using System.Globalization;
using Tessivane.Models;

namespace Tessivane.Tools.Playtest;

/// <summary>The board assets and levels of a content folder.</summary>
internal sealed class LevelFolder
{
    private const string Prefix = "Level";

    private readonly string _content;

    public LevelFolder(string content)
    {
        _content = content;
        // Read needs _content, so the field has to be set first.
        Assets = BoardAssets.Load(Read);
    }

    public BoardAssets Assets { get; }

    /// <summary>The numbers of the level files, rising.</summary>
    public List<int> Numbers =>
    [
        .. Directory.EnumerateFiles(Path.Combine(_content, "levels"), $"{Prefix}*.json")
            .Select(file => Path.GetFileNameWithoutExtension(file)[Prefix.Length..])
            .Select(digits => int.TryParse(digits, CultureInfo.InvariantCulture, out var number) ? number : 0)
            .Where(number => number > 0)
            .Order(),
    ];

    public Level Load(int number)
    {
        var name = FormattableString.Invariant($"{Prefix}{number}");
        return Level.Parse(name, Read(Level.PathOf(name)), Assets);
    }

    /// <summary>
    /// A missing file becomes a BoardContentException, which the playtest command turns into a
    /// message and exit code 1.
    /// </summary>
    private string Read(string path) => File.Exists(Path.Combine(_content, path))
        ? File.ReadAllText(Path.Combine(_content, path))
        : throw new BoardContentException(path, "no such file");
}
