using System.Globalization;

namespace Tessivane.Models;

public static class BoardExtensions
{
    public static bool ContainsPosition(this List<Position> positions, Position pos) => positions.Exists(pos.IsEqual);

    /// <summary>The first position of each cell, in order.</summary>
    public static List<Position> DistinctByPos(this List<Position> matched)
    {
        var distinct = new List<Position>(matched.Count);
        foreach (var position in matched)
            if (!distinct.ContainsPosition(position))
                distinct.Add(position);
        return distinct;
    }

    public static bool ContainsPositionFrom(this List<FromTo> fromToList, Position pos) =>
        fromToList.Exists(step => step.From.IsEqual(pos));

    public static bool ContainsBooster(this List<BoosterData> boostersData, SpecialPiece boosterType) =>
        boostersData.Exists(booster => booster.BoosterType == boosterType);

    /// <summary>Removes the last booster of that type, if there is one.</summary>
    public static void RemoveBooster(this List<BoosterData> boostersData, SpecialPiece boosterType)
    {
        if (boostersData.FindLastIndex(booster => booster.BoosterType == boosterType) is >= 0 and var index)
            boostersData.RemoveAt(index);
    }

    /// <summary>How long ago a server time stamp (ISO 8601, UTC) was, in words; nothing for a text that is no time stamp.</summary>
    public static string GetDateTextFormatByDateTime(string createTime, DateTimeOffset now)
    {
        if (!DateTimeOffset.TryParse(createTime, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time))
            return "";
        var age = now - time;
        return age.TotalMinutes < 3 ? "لحظاتی پیش"
            : age.TotalHours < 24 ? string.Format(CultureInfo.InvariantCulture, "{0} ساعت پیش", age.Hours + 1)
            : string.Format(CultureInfo.InvariantCulture, "{0} روز پیش", age.Days + 1);
    }

    /// <summary>
    /// Whether every other lamp in the group of the lamp on this cell has been hit; <paramref name="lamps"/> lists them all.
    /// </summary>
    internal static bool HaveAllChainedBlocksBeenHit(
        this BoardGrid grid, Position currentHit, out List<(TileData Cell, BlockLayer Layer)> lamps)
    {
        var label = grid[currentHit].GetAliveLayer(block => block.IsChainedDestroyedAtOnce)?.Block.CategoryLabel;
        lamps =
        [
            .. from cell in grid.ByColumns
               from layer in cell.Layers
               where layer.IsAlive && layer.Block.IsChainedDestroyedAtOnce && layer.Block.CategoryLabel == label
               select (cell, layer),
        ];
        return label is { Length: > 0 }
            && lamps.TrueForAll(lamp => lamp.Cell.Position == currentHit || lamp.Layer.Health < lamp.Layer.Block.MaxHealth);
    }

    /// <summary>Removes an item at random and gives it.</summary>
    internal static T TakeRandom<T>(this List<T> items, Random random)
    {
        var index = random.Next(items.Count);
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }
}
