/*
 * Stands one item sprite in the body for each point of health and, on a hit, hides those beyond
 * the health left and rocks the others.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Models;

namespace Tessivane.Views;

/// <summary>A large blocker with one item standing on its shelves for each health.</summary>
internal sealed class CupboardView : TileBlockView
{
    private const int PerShelf = 3;

    private readonly List<Sprite> _items = [];

    public CupboardView(BlockLayer layer, string itemArt) : base(layer, layer.Health)
    {
        for (var i = 0; i < layer.Health; i++)
        {
            // The lower shelf fills first: items 0 to 2 stand at x -0.5, 0 and 0.5, and item 3
            // starts again at -0.5 on the upper one.
            var foot = new Vector2((i % PerShelf - 1) * 0.5f, i < PerShelf ? -0.76f : 0.115f);
            _items.Add(Body.Add(BoardSpace.Sprite(itemArt).At(foot).Set(item => item.Pivot = Anchors.Bottom)));
        }
    }

    public override void ShowHit(Outcome.LayerHit hit)
    {
        base.ShowHit(hit);
        foreach (var (index, item) in _items.Index())
        {
            item.Active = index < hit.Health;
            // Finishing the last rock first brings the item upright, so that quick hits do not add
            // up to a lasting tilt.
            item.KillTweens(complete: true);
            item.PunchRotation(14, 0.3f, swings: 3);
        }
    }
}
