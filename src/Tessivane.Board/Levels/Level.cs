using System.Globalization;

namespace Tessivane.Models;

/// <summary>A level as designed. It never changes, so one instance serves any number of plays, on any threads.</summary>
public sealed class Level
{
    internal Level()
    {
    }

    /// <summary>Its address, such as "Level12".</summary>
    public required string Name { get; init; }

    public required LevelDifficulty Difficulty { get; init; }

    /// <summary>The number of its background, 1 to 5; null leaves it to chance.</summary>
    public required int? Background { get; init; }

    public required int Moves { get; init; }

    public required IReadOnlyList<ObjectiveCount> Objectives { get; init; }

    /// <summary>The colours that it generates.</summary>
    public required IReadOnlyList<Piece> UsedPieces { get; init; }

    /// <summary>The weight of each of those colours.</summary>
    public required IReadOnlyDictionary<Piece, double> UsedPiecesData { get; init; }

    /// <summary>The cells as laid out: no piece stands for a random colour, and <see cref="PieceEmpty"/> for none.</summary>
    public required BoardGrid Layout { get; init; }

    /// <summary>The cells that the designer means nothing to refill.</summary>
    public required IReadOnlyList<Position> UnrefilledCells { get; init; }

    /// <summary>Other starting layouts, which differ in their pieces only.</summary>
    public required IReadOnlyList<BoardGrid> ExtraPremadePieces { get; init; }

    /// <summary>The layouts come in random order, not in turn.</summary>
    public required bool RandomizedPremadeLevels { get; init; }

    /// <summary>The timer of a ticking bomb that enters during play.</summary>
    public required int GeneratedExtraTimer { get; init; }

    public required IReadOnlyList<TutorialStepData> TutorialData { get; init; }

    /// <summary>Every rail track, as its steps in order.</summary>
    public required IReadOnlyList<IReadOnlyList<FromTo>> Rails { get; init; }

    /// <summary>
    /// What may enter at cells that generate collectibles: generators' targets and goals. One listed twice comes twice as often.
    /// </summary>
    public required IReadOnlyList<PieceCollectible> CollectiblePieces { get; init; }

    public required BoardSettings Settings { get; init; }

    /// <summary>The number in its name; −1 without one.</summary>
    public int Order => int.TryParse(string.Concat(Name.Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture, out var n) ? n : -1;

    public bool HasTutorial => TutorialData.Count > 0;

    internal bool HasObjectiveHitGenerator => Layout.ByRows.Any(cell =>
        cell.GetObstacle<TileObstacleGenerator>()?.TargetPiece is PieceBreakable { HitsObjectivesOnDestroy: true });

    /// <summary>Reads the text of a level file.</summary>
    /// <exception cref="BoardContentException">The text is not a sound level.</exception>
    public static Level Parse(string name, string json, BoardAssets assets) => new LevelReader(name, assets).Read(json);

    /// <summary>The path of a level's file under the content folder.</summary>
    public static string PathOf(string name) => $"levels/{name}.json";

    /// <summary>Starts a play: builds its board and charges its start boosters.</summary>
    public LevelRun CreateLevel(LevelSetup setup) => new(this, setup);
}
