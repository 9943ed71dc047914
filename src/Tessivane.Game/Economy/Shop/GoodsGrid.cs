/*
 * Shows rewards as stacked rows, replacing the earlier ones on each call.
 */
using Tessivane.Engine.Ui;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.Shop;

/// <summary>Rewards in centred rows of nearly equal length.</summary>
public sealed class GoodsGrid(float size, int perRow) : Column(gap: 4)
{
    public GoodsGrid Showing(IEnumerable<Reward> rewards)
    {
        var goods = rewards.ToList();
        DestroyChildren();
        // Zero goods would make zero rows and a division by zero below.
        if (goods.Count == 0)
            return this;
        // Both divisions round up: 4 goods at 3 a row make 2 rows of 2, not 3 and 1.
        var rows = (goods.Count + perRow - 1) / perRow;
        Add(goods.Chunk((goods.Count + rows - 1) / rows).Select(row => RewardView.Row(row, size)));
        return this;
    }
}
