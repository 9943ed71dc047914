using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>The board on screen, with a view for everything on its cells.</summary>
public sealed class BoardView : Node
{
    private const float FarAway = 100;

    private readonly Node _contents = new();
    private readonly Dictionary<BlockLayer, TileBlockView> _layers = [];

    public BoardView(LevelRun run)
    {
        Run = run;
        Tiles = new TileView[Cells.Width, Cells.Height];
        var field = Cells.ByRows.Where(cell => !cell.IsEmptyTile()).Select(cell => cell.Position.ToVector()).ToList();
        Field = Rect.Between(field.Aggregate(Vector2.Min) - new Vector2(0.5f), field.Aggregate(Vector2.Max) + new Vector2(0.5f));
        this.With(new BoardFloor(run), new BoardFrame(Cells), _contents, EffectsContainer = new BoardEffects(Field));
        this.With(Collider.Box(Field.Size, Field.Center), new BoardInput(this), new MoveHint(this));
        ShowCells();
    }

    public LevelRun Run { get; }

    public BoardGrid Cells => Run.Board.CurrentBoard;

    public BoardSettings Settings => Run.Level.Settings;

    /// <summary>By column, then row from the bottom.</summary>
    public TileView[,] Tiles { get; }

    /// <summary>The box around the playable cells, in the board's own space.</summary>
    public Rect Field { get; }

    public BoardEffects EffectsContainer { get; }

    public bool Locked => Run.Locked;

    public TileView this[Position cell] => Tiles[cell.x, cell.y];

    public TileBlockView? ViewOf(BlockLayer layer) => _layers.GetValueOrDefault(layer);

    public Vector2 ScreenPointOf(Position cell) => LocalToScreen(cell.ToVector());

    public Rect ScreenBoundsOf(Position cell) =>
        Rect.Between(LocalToScreen(cell.ToVector() - new Vector2(0.5f)), LocalToScreen(cell.ToVector() + new Vector2(0.5f)));

    /// <summary>All of the world that lies on the inner side of one edge of a cell.</summary>
    public Rect RegionInside(Position cell, Position side) =>
        Rect.Around(cell.ToVector() * Vector2.Abs(side.ToVector()) + side.ToVector() * (0.5f - FarAway), new Vector2(2 * FarAway))
            .Transformed(WorldMatrix);

    /// <summary>Builds every view anew from the rules' cells.</summary>
    public void ShowCells()
    {
        _contents.DestroyChildren();
        _layers.Clear();
        foreach (var cell in Cells.ByRows)
        {
            var tile = Tiles[cell.Position.x, cell.Position.y] = new TileView();
            if (cell.Piece is { } piece)
                tile.Piece = _contents.Add(new PieceView(piece, cell.PieceHealth, cell.PieceData.BombTimer).At(cell.Position.ToVector()));
            if (cell.HiddenObject is { } hidden && hidden.HiddenObjectPos == cell.Position)
                tile.HiddenObject = _contents.Add(new HiddenObjectView(hidden));
            foreach (var layer in cell.Blocks.Where(layer => layer is { IsAlive: true, IsPlaceholder: false }))
                AddBlockView(cell.Position, layer, layer.Health);
        }

        _contents.Add(new ChainLinks(this));
    }

    /// <summary>Shows a fresh piece on a cell, in place of any that is there.</summary>
    public PieceView SetPieceView(Position cell, Piece piece)
    {
        TakePiece(cell)?.Destroy();
        var view = new PieceView(piece, (piece as PieceBreakable)?.MaxHealth ?? 0, Run.Level.GeneratedExtraTimer);
        return this[cell].Piece = _contents.Add(view.At(cell.ToVector()));
    }

    /// <summary>Frees the cell. The caller sees the view off.</summary>
    public PieceView? TakePiece(Position cell)
    {
        var view = this[cell].Piece;
        this[cell].Piece = null;
        return view;
    }

    /// <summary>Exchanges the pieces of two cells in the grid, without moving either on screen.</summary>
    public void SwapPieceView(Position a, Position b) => (this[a].Piece, this[b].Piece) = (this[b].Piece, this[a].Piece);

    public TileBlockView AddBlockView(Position cell, BlockLayer layer, int health)
    {
        var view = _layers[layer] = _contents.Add(TileBlockView.Of(layer, health).At(cell.ToVector()));
        view.Order = (layer.Block.DrawnUnderPiece ? Depth.UnderLayer : Depth.OverLayer) + this[cell].BlockViews.Count;
        this[cell].BlockViews.Add(view);
        return view;
    }

    /// <summary>Forgets a layer. The caller sees the view off.</summary>
    public void TakeBlockView(Position cell, TileBlockView view)
    {
        _layers.Remove(view.Layer);
        this[cell].BlockViews.Remove(view);
    }

    /// <summary>Only while no move is being shown do the cells hold the timers of the pieces on screen.</summary>
    public void ShowTimers()
    {
        foreach (var cell in Cells.ByRows)
            this[cell.Position].Piece?.SetTimerText(cell.PieceData.BombTimer);
    }
}
