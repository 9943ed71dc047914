namespace Tessivane;

/// <summary>Decides where a strolling character goes next, and where it starts.</summary>
public sealed class IdleSelector(List<IdlePoint> points, PrivatePoint[] privatePoints)
{
    private const int Draws = 8;
    private const float FarthestStart = 2000;

    private static RoomsManager Rooms => HomeWorld.Managers.RoomsManager;

    public IdlePoint? FindClosestPoint(Vector2 position) => points
        .Where(point => !point.IsDoor && Vector2.Distance(point.Position, position) < FarthestStart)
        .MinBy(point => Vector2.Distance(point.Position, position));

    /// <summary>A free point at which the character has something to do; after too many refused draws, one of its private points.</summary>
    public IdlePoint? SelectPoint(int characterID, int beginningID)
    {
        var table = GetCharacterPoint(characterID);
        for (var draw = 0; draw < Draws && table.Count > 0; draw++)
        {
            if (Rng.Game.Pick(table) is { IsReserved: false } point && point.ID != beginningID)
                return point;
        }

        return GetPrivatePoint(characterID, beginningID);
    }

    /// <summary>A point is listed once for each open action, so busier points are visited more often.</summary>
    private List<IdlePoint> GetCharacterPoint(int characterID) =>
    [
        .. from point in points
           from action in point.CharctersAction
           where action.CharacterID == characterID && HomeWorld.Director.IsThisPackUnlocked(action.UnLockedFromThisPack)
           where Rooms.IsRoomUnlocked(point.RoomID)
           select point,
    ];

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
