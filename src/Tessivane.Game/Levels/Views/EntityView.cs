using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.World;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>A piece, layer or hidden object on the board. It travels between cells, and through portals and rail ends.</summary>
public abstract class EntityView : Node
{
    private Tween? _move;

    protected EntityView(Sprite sprite) => Body = Add(new Node { (SpriteRenderer = sprite) });

    public abstract Entity Entity { get; }

    public Sprite SpriteRenderer { get; }

    /// <summary>Takes the squashes and nudges, which so never fight a move or a change of size.</summary>
    public Node Body { get; }

    private BoardView Board => (BoardView)Parent!.Parent!;

    public Tween SlideTo(Position cell, float seconds, Ease ease = Ease.Linear)
    {
        _move?.Kill();
        ClipRect = null;
        return _move = this.MoveTo(cell.ToVector(), seconds).Eased(ease);
    }

    /// <summary>Comes into a cell from behind its edge.</summary>
    public void Enter(Position cell, Position direction, float seconds, Ease ease = Ease.Linear)
    {
        Position = (cell - direction).ToVector();
        SlideTo(cell, seconds, ease).OnComplete(() => ClipRect = null);
        ClipRect = Board.RegionInside(cell, direction.Negative());
    }

    /// <summary>Leaves behind a picture of itself, which slips out through a side of the cell.</summary>
    public void LeaveGhost(Position cell, Position side, float seconds)
    {
        var ghost = Parent!.Add(CopyPicture().At(cell.ToVector()));
        ghost.ClipRect = Board.RegionInside(cell, side);
        ghost.MoveTo((cell + side).ToVector(), seconds).Eased(Ease.Linear).OnComplete(ghost.Destroy);
    }

    public Sprite CopyPicture() => new(SpriteRenderer.Art) { Size = SpriteRenderer.Size, Order = Order, Position = Position };
}
