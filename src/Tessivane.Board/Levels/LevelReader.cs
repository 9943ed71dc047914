/*
 * Parses a level's JSON and checks it while building an immutable Level. Read tests the plain
 * numbers first, then makes the notation, the colours and the layout in that order, since each
 * needs the one before. Goals, cell lists, tutorial steps and rails follow, and those that name
 * cells look them up in the finished layout. Faults found here are thrown as BoardContentException
 * with the file's path, so no partly read level is returned.
 */
using System.Globalization;

namespace Tessivane.Models;

/// <summary>Turns a level file into a <see cref="Level"/>.</summary>
internal sealed class LevelReader(string name, BoardAssets assets)
{
    private const int Backgrounds = 5;
    /// <summary>
    /// The weight of a colour written without one.
    /// </summary>
    private const double DefaultChance = 100;

    private readonly string _path = Level.PathOf(name);

    public Level Read(string json)
    {
        var file = StrictJson.Read<LevelFile>(_path, json);
        Require(file.Moves > 0, "moves: must be above 0");
        Require(file.GeneratedExtraTimer > 0, "generatedExtraTimer: must be above 0");
        Require(file.Background is null or (>= 1 and <= Backgrounds), $"background: must be 1 to {Backgrounds}");

        var notation = new Notation(_path, assets, file.Key);
        var colours = ReadColours(notation, file.Colours);
        // The builder gets the colours in the order listed, the same order that UsedPieces keeps.
        var builder = new LayoutBuilder(notation, assets.Settings, [.. colours.Keys]);
        var layout = builder.Build(file);
        List<ObjectiveCount> goals = [.. file.Goals.Select(goal => ReadGoal(goal.Key, goal.Value))];
        return new Level
        {
            Name = name,
            Difficulty = file.Difficulty,
            Background = file.Background,
            Moves = file.Moves,
            Objectives = goals,
            UsedPieces = [.. colours.Keys],
            UsedPiecesData = colours.ToDictionary(),
            Layout = layout,
            UnrefilledCells = ReadCells(layout, file.Unrefilled, "unrefilled"),
            ExtraPremadePieces = [.. file.Premades.Select((rows, i) => builder.Premade(layout, $"premades[{i}]", rows))],
            RandomizedPremadeLevels = file.RandomizedPremadeLevels,
            GeneratedExtraTimer = file.GeneratedExtraTimer,
            TutorialData = [.. file.Tutorial.Select((step, i) => ReadStep(layout, step, $"tutorial[{i}]"))],
            Rails = GetOrderedRail(layout),
            CollectiblePieces = GetLevelCollectibles(layout, goals),
            Settings = assets.Settings,
        };
    }

    /// <summary>
    /// Generators' targets come first, then goals' Collectible. Nulls and other kinds of entity
    /// drop out in OfType, and duplicates are kept on purpose, because they act as weight.
    /// </summary>
    private static List<PieceCollectible> GetLevelCollectibles(BoardGrid layout, List<ObjectiveCount> goals) =>
    [
        .. layout.ByRows.SelectMany(cell => cell.Obstacles).Select(obstacle => (Entity?)(obstacle as TileObstacleGenerator)?.TargetPiece)
            .Concat(goals.Select(goal => (goal.Objective as ObjectiveCollectible)?.Collectible))
            .OfType<PieceCollectible>(),
    ];

    /// <summary>
    /// Maps each colour to its weight in the order written: "r y g:60" gives 100, 100 and 60. One
    /// word may expand to several colours, which then share its argument unless their own overrides
    /// it.
    /// </summary>
    private OrderedDictionary<Piece, double> ReadColours(Notation notation, string text)
    {
        var colours = new OrderedDictionary<Piece, double>();
        foreach (var (asset, weight) in Notation.Words(text).SelectMany(word => notation.Parse(word, "colours")))
        {
            var chance = DefaultChance;
            // A failed parse sets chance to 0, but the check below throws before it can be used.
            var readable = weight == "" || double.TryParse(weight, CultureInfo.InvariantCulture, out chance);
            Require(readable && chance > 0, $"colours: bad weight '{weight}'");
            // TryAdd does the adding as well as the test, and runs only for a PieceNormal; it
            // returns false for a repeat.
            Require(asset is PieceNormal piece && colours.TryAdd(piece, chance), $"colours: '{asset}' is no colour, or is listed twice");
        }

        Require(colours.Count >= 2, "colours: at least two are needed");
        return colours;
    }

    private ObjectiveCount ReadGoal(string goal, int count)
    {
        Require(assets.Goals.ContainsKey(goal), $"goals: no goal is named '{goal}'");
        Require(count > 0, $"goals: '{goal}' must be above 0");
        return new ObjectiveCount(assets.Goals[goal], count);
    }

    /// <summary>
    /// Finds each track once, starting from the first of its cells that the row scan meets.
    /// </summary>
    private List<IReadOnlyList<FromTo>> GetOrderedRail(BoardGrid grid)
    {
        var tracks = new List<IReadOnlyList<FromTo>>();
        foreach (var cell in grid.ByRows.Where(cell => cell.GetObstacle<TileObstacleRails>() is not null))
        {
            var place = $"cell {grid.NameOf(cell.Position)}";
            var tied = cell.BlockData is not null || cell.HiddenObject is { HiddenObjectSize.IsBiggerThanOneBlock: true }
                || cell.TryGetAliveChainCoverBlock(out _);
            // This stands before the skip below so that it tests every rail cell, not just the one
            // a track starts from.
            Require(!tied, $"{place}: a rail cannot carry a chain or part of something larger");
            // The cell is already a step of an earlier track; without this, a track would be added
            // once for each of its cells.
            if (tracks.Exists(track => track.Any(step => step.From.IsEqual(cell.Position))))
                continue;
            tracks.Add(TileObstacleRails.GetPath(grid, cell.Position)
                ?? throw new BoardContentException(_path, $"{place}: the rail neither loops nor runs from edge to edge"));
        }

        return tracks;
    }

    private TutorialStepData ReadStep(BoardGrid grid, LevelFile.Step step, string place)
    {
        var cells = ReadCells(grid, step.Highlight, place);
        // No words mean no gesture, and "pointer" alone has no cell. Otherwise there must be
        // exactly two words, such as "d4 up", with the gesture in any letter case. IsDefined is
        // needed because TryParse also accepts numbers that match no member.
        var finger = Notation.Words(step.Finger) switch
        {
            [] => new TutorialFingerMove(Position.Null, HandDirection.None),
            ["pointer"] => new TutorialFingerMove(Position.Null, HandDirection.Pointer),
            [var cell, var gesture] when Enum.TryParse(gesture, true, out HandDirection direction) && Enum.IsDefined(direction) =>
                new TutorialFingerMove(ReadCell(grid, cell, place), direction),
            _ => throw new BoardContentException(_path, $"{place}: finger '{step.Finger}' is not a cell and a gesture"),
        };
        // With a highlight of "c3-e3", the finger "d4 up" is refused; "c3-e3 d4" allows it. A
        // finger without a cell passes.
        var reachable = finger.TargetPosition.IsNull || finger.Direction == HandDirection.None || cells.Contains(finger.TargetPosition);
        Require(reachable, $"{place}: the finger's cell must be highlighted");
        return new TutorialStepData(step.Say, step.At, cells, step.Control, step.NoBackground, finger);
    }

    /// <summary>
    /// Areas may overlap, since each cell is kept once, where it first appears. Blank text gives an
    /// empty list.
    /// </summary>
    private List<Position> ReadCells(BoardGrid grid, string areas, string place) =>
        [.. Notation.Words(areas).SelectMany(area => ReadArea(grid, area, place)).Distinct()];

    private IEnumerable<Position> ReadArea(BoardGrid grid, string area, string place)
    {
        var corners = Array.ConvertAll(area.Split('-', 2), corner => ReadCell(grid, corner, place));
        // A single cell such as "a9" has one corner, which then serves as both.
        var (a, b) = (corners[0], corners[^1]);
        // The product is zero or negative just when p lies between the corners or level with one,
        // whichever is written first. For x from 2 to 4, 3 gives 1 × −1 = −1 and is in; 5 gives 3
        // × 1 = 3 and is out.
        return grid.ByRows.Select(cell => cell.Position).Where(p => (p.x - a.x) * (p.x - b.x) <= 0 && (p.y - a.y) * (p.y - b.y) <= 0);
    }

    /// <summary>
    /// The name must match NameOf exactly, letter case included.
    /// </summary>
    private Position ReadCell(BoardGrid grid, string cellName, string place) =>
        Array.Find(grid.ByRows, cell => grid.NameOf(cell.Position) == cellName)?.Position
        ?? throw new BoardContentException(_path, $"{place}: the board has no cell '{cellName}'");

    /// <summary>
    /// Callers build the fault text even when the condition holds, so that text must not itself
    /// depend on the condition.
    /// </summary>
    private void Require(bool condition, string fault)
    {
        if (!condition)
            throw new BoardContentException(_path, fault);
    }
}
