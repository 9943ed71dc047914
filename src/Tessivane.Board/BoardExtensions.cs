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

    public static bool ContainsPositionTo(this List<FromTo> fromToList, Position pos) => fromToList.TryFindPositionTo(pos, out _);

    public static bool TryFindPositionTo(this List<FromTo> fromToList, Position pos, out int index) =>
        (index = fromToList.FindIndex(step => step.To.IsEqual(pos))) >= 0;

    public static bool ContainsPos(this Dictionary<Position, BoardChange.CombinedPieces> specials, Position pos) =>
        specials.Keys.Any(pos.IsEqual);

    public static bool ContainsPieceCode(this List<Piece> pieces, string codeName) => pieces.Exists(piece => piece.CodeName == codeName);

    public static List<Piece> RemovePieceCode(this List<Piece> pieces, string codeName)
    {
        pieces.RemoveAll(piece => piece.CodeName == codeName);
        return pieces;
    }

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
    /// Whether every other lamp in the group of the lamp on this cell was hit before this round; <paramref name="lamps"/>
    /// lists them all, this one too. Lamps first hit in the same round are each still whole to the other.
    /// </summary>
    internal static bool HaveAllChainedBlocksBeenHit(
        this Board board, Position currentHit, out List<(TileData Cell, BlockLayer Layer)> lamps)
    {
        lamps = [];
        var grid = board.CurrentBoard;
        if (grid[currentHit].GetAliveLayer(block => block.IsChainedDestroyedAtOnce)?.Block.CategoryLabel is not { Length: > 0 } label)
            return false;
        board.Log?.Invoke($"lamp category: {label} at: {currentHit}");
        foreach (var cell in grid.ByColumns)
        {
            if (cell.GetAliveLayer(block => block.IsChainedDestroyedAtOnce && block.CategoryLabel == label) is not { } lamp)
                continue;
            board.Log?.Invoke($"IsChainedDestroyedAtOnce and category {label} at {cell.Position.x}-{cell.Position.y}");
            if (!lamp.BlockIsDamaged && !cell.Position.IsEqual(currentHit))
                return false;
            board.Log?.Invoke("Added to out positions");
            lamps.Add((cell, lamp));
        }

        return true;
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
