using Tessivane.Engine.Core;
using Tessivane.Engine.Tweening;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>One layer of a cell.</summary>
public class TileBlockView : EntityView
{
    public TileBlockView(BlockLayer layer, int health) : base(BoardSpace.Sprite(layer.Block.SpriteFor(health)))
    {
        (Layer, CurrentHealth) = (layer, health);
        Body.Position = CentreOf(layer.Block);
    }

    public new BlockLayer Layer { get; }

    public Block Block => Layer.Block;

    public override Entity Entity => Block;

    public int CurrentHealth { get; private set; }

    /// <summary>The links to chained neighbours. Each is shared with the layer at its other end, and goes with either.</summary>
    public List<Node> ConnectedObjects { get; } = [];

    /// <summary>The middle of a block, from the middle of its start cell.</summary>
    public static Vector2 CentreOf(Block block) => new Vector2(block.BlockSize.Width - 1, 1 - block.BlockSize.Height) / 2;

    public static TileBlockView Of(BlockLayer layer, int health) => layer.Block switch
    {
        BlockBlockerPinwheel pinwheel => new PinwheelView(layer, pinwheel),
        BlockBlockerMultiTile { ItemSprite: { } item } => new CupboardView(layer, item),
        _ => new TileBlockView(layer, health),
    };

    public virtual void ShowHit(Outcome.LayerHit hit) => ShowHealth(hit.Health);

    public void ShowHealth(int health) => (CurrentHealth, SpriteRenderer.Art) = (health, Block.SpriteFor(health));

    /// <summary>Swells a little and rocks.</summary>
    public void Jolt()
    {
        var large = Block.BlockSize.IsBiggerThanOneBlock;
        Body.KillTweens(complete: true);
        Body.PunchScale(large ? 0.06f : 0.16f, 0.4f, swings: 2);
        Body.PunchRotation(large ? 5 : 9, 0.4f, swings: 3);
    }
}
