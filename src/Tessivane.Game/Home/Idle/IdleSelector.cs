using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.Home.Rooms;

namespace Tessivane.Game.Home.Idle;

/// <summary>Decides where a strolling character goes next, and where it starts.</summary>
public sealed class IdleSelector(List<IdlePoint> points, PrivatePoint[] privatePoints)
{
    private const int Draws = 8;
    private const float FarthestStart = 2000;

    private ILookup<int, IdlePoint>? _characterPointTable;
    private int _lastPackFindValidPoint;

    private static RoomsManager Rooms => HomeWorld.Managers.RoomsManager;

    /// <summary>
    /// Each character's destinations, made when first asked for and again once the story pack has moved on. So a room that
    /// opens in the middle of a pack is strolled into from the next pack, or when the home is next loaded.
    /// </summary>
    private ILookup<int, IdlePoint> CharacterPointTable
    {
        get
        {
            if (_characterPointTable is null || _lastPackFindValidPoint != HomeWorld.Story.CurrentPack)
                (_characterPointTable, _lastPackFindValidPoint) = (GetCharacterPoint(), HomeWorld.Story.CurrentPack);
            return _characterPointTable;
        }
    }

    public IdlePoint? FindClosestPoint(Vector2 position) => Nearest(points.Where(point => !point.IsDoor), position);

    /// <summary>The nearest free point at which the character has something to do.</summary>
    public IdlePoint? SelectFirstPoint(int characterID, Vector2 position) =>
        Nearest(CharacterPointTable[characterID].Where(point => CanChooseThisPoint(point, beginningID: -1)), position);

    /// <summary>A free point at which the character has something to do; after too many refused draws, one of its private points.</summary>
    public IdlePoint? SelectPoint(int characterID, int beginningID)
    {
        var table = CharacterPointTable[characterID].ToList();
        for (var draw = 0; draw < Draws && table.Count > 0; draw++)
        {
            var point = Rng.Game.Pick(table);
            if (CanChooseThisPoint(point, beginningID))
                return point;
        }

        return GetPrivatePoint(characterID, beginningID);
    }

    private static bool CanChooseThisPoint(IdlePoint point, int beginningID) =>
        !point.IsReserved && point.ID != beginningID && Rooms.IsRoomUnlocked(point.RoomID);

    private static IdlePoint? Nearest(IEnumerable<IdlePoint> candidates, Vector2 position) => candidates
        .Where(point => Vector2.Distance(point.Position, position) < FarthestStart)
        .MinBy(point => Vector2.Distance(point.Position, position));

    /// <summary>A point is listed once for each open action, so busier points are visited more often.</summary>
    private ILookup<int, IdlePoint> GetCharacterPoint() =>
        (from identity in HomeWorld.Managers.CharactersManager.CharacterDB
         from point in points
         from action in point.CharctersAction
         where action.CharacterID == identity.CharacterID && HomeWorld.Director.IsThisPackUnlocked(action.UnLockedFromThisPack)
         where Rooms.IsRoomUnlocked(point.RoomID)
         select (identity.CharacterID, point)).ToLookup(entry => entry.CharacterID, entry => entry.point);

    private IdlePoint? GetPrivatePoint(int characterID, int beginningID)
    {
        var others = Array.FindAll(privatePoints, own => own.CharacterID == characterID && own.PointID != beginningID);
        if (others.Length == 0)
            return null;
        var chosen = Rng.Game.Pick(others).PointID;
        Log.Info($"Idle >> more than 8 >>  BegginingID = {beginningID} selected_PP_ID = {chosen} ");
        return points.Find(point => point.ID == chosen);
    }
}
