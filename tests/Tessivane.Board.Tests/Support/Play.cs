using Tessivane.Models;

namespace Tessivane.Board.Tests.Support;

/// <summary>
/// A play driven by cell names. Every cue goes through a <see cref="ScreenMirror"/>, which must end each turn as the board does.
/// </summary>
internal sealed class Play
{
    private readonly ScreenMirror _mirror;

    public Play(Level level, LevelSetup? setup = null)
    {
        Run = level.CreateLevel(setup ?? new LevelSetup(new Random(1)));
        _mirror = new ScreenMirror(Grid);
        Run.Start();
        Settle();
    }

    public LevelRun Run { get; }

    public BoardGrid Grid => Run.Board.CurrentBoard;

    /// <summary>The cues since the last input.</summary>
    public List<BoardCue> Cues { get; } = [];

    public List<BoardChange> Rounds => [.. Cues.OfType<BoardCue.Round>().Select(cue => cue.Change)];

    public int Goal => Run.Goals.ObjectivesCount[0].FinalCount;

    /// <summary>
    /// A play of exactly these rows. A void row above them keeps new pieces out, and a firecracker in a far corner
    /// keeps the board from being shuffled; the first row given is row 1 all the same.
    /// </summary>
    public static Play Closed(
        string rows, string goals = "'moves': 999", string more = "", int moves = 10, LevelSetup? setup = null, BoardAssets? assets = null)
    {
        var lines = rows.Split(" / ").Select((row, i) => row + (i == 0 ? " # # # F" : " # # # #"));
        var lid = string.Join(' ', Enumerable.Repeat("#", lines.First().Split(' ', StringSplitOptions.RemoveEmptyEntries).Length));
        var level = Content.Level(string.Join(" / ", lines.Prepend(lid)), goals, $"'autoInlets': false, {more}", moves, assets: assets);
        return new Play(level, setup) { Lid = 1 };
    }

    private int Lid { get; init; }

    public Position At(string cell) => new(cell[0] - 'a', Grid.Height - Lid - int.Parse(cell[1..]));

    public TileData Cell(string cell) => Grid[At(cell)];

    public string Name(Position position) => Grid.NameOf(position + new Position(0, Lid));

    /// <summary>The cells in alphabetical order, each once.</summary>
    public string Names(IEnumerable<Position> cells) => string.Join(' ', cells.Select(Name).Distinct().Order());

    /// <summary>Swaps "a1 b1", or sets off "a1" in place.</summary>
    public Play Swap(string cells)
    {
        Assert.True(TrySwap(cells), $"the move {cells} was refused");
        return this;
    }

    public bool TrySwap(string cells)
    {
        var ends = Array.ConvertAll(cells.Split(' '), At);
        return Input(() => Run.OnPieceMoved(ends[0], ends[^1].x - ends[0].x, ends[^1].y - ends[0].y));
    }

    public bool Use<T>(string cells) where T : Helper
    {
        Run.Helpers.ActivateHelper(Content.Assets.GetHelper<T>());
        return typeof(T) == typeof(HelperHand) ? TrySwap(cells) : Input(() => Run.OnPieceClicked(At(cells)));
    }

    /// <summary>Spends a move that touches nothing, by setting off the corner firecracker of a closed play and replacing it.</summary>
    public Play Pass()
    {
        var corner = Grid[Grid.Width - 1, Grid.Height - 2];
        Run.OnPieceMoved(corner.Position, 0, 0);
        corner.SetPiece(Content.Assets.Get<Piece>("firecracker"));
        Cues.Clear();
        while (Run.NextCue() is { } cue)
            Cues.Add(cue);
        _mirror.Copy();
        return this;
    }

    public bool Input(Func<bool> input)
    {
        Cues.Clear();
        var accepted = input();
        Settle();
        return accepted;
    }

    public void Settle()
    {
        while (Run.NextCue() is { } cue)
        {
            Cues.Add(cue);
            _mirror.Show(cue);
        }
    }

    public IEnumerable<T> Outcomes<T>() => Rounds.SelectMany(round => round.Outcomes).OfType<T>();

    /// <summary>The cells whose pieces the first round destroyed.</summary>
    public string Destroyed() => Names(Rounds[0].Outcomes.OfType<Outcome.PieceDestroyed>().Select(outcome => outcome.Cell));

    /// <summary>The names of the pieces on the cells, "_" for none.</summary>
    public string Pieces(string cells) => string.Join(' ', cells.Split(' ').Select(cell => Cell(cell).Piece?.Name ?? "_"));

    /// <summary>The health of the top layer on each of the cells, 0 for none.</summary>
    public string Healths(string cells) => string.Join(' ', cells.Split(' ').Select(cell => Cell(cell).GetTopAliveBlock()?.Health ?? 0));
}
