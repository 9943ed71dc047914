/*
 * Answers questions about rooms by id from two lists, the definitions and the handlers in the
 * scene, and gives null or the caller's default when the id is unknown. IsRoomUnlocked also reads
 * the story's progress.
 */
using Tessivane.Engine.Logging;

namespace Tessivane.Game.Home.Rooms;

public sealed class RoomsManager(RoomsAsset roomDB, List<RoomHandler> roomSceneObjectsDB)
{
    public List<Room> RoomsDB => roomDB.RoomsDB;

    public List<RoomHandler> RoomSceneObjectsDB => roomSceneObjectsDB;

    public Room? GetRoomById(int id) => RoomsDB.Find(room => room.ID == id);

    public RoomHandler? GetRoomSceneObjectByID(int id) => RoomSceneObjectsDB.Find(room => room.RoomID == id);

    public Vector3 GetRoomPosInScene(int roomID, Vector3 defaultPos) => GetRoomById(roomID)?.CameraPos ?? defaultPos;

    public List<int> GetAllRoomsIDs() => RoomsDB.ConvertAll(room => room.ID);

    public int[]? GetAdjoiningRoomsIDs(int originRoomId) => GetRoomById(originRoomId)?.AdjoiningRooms;

    public bool IsRoomIDValid(int roomId)
    {
        if (GetRoomById(roomId) is not null)
            return true;
        Log.Info("returning as invalid");
        return false;
    }

    public bool IsRoomUnlocked(int roomId)
    {
        if (roomId < 0 || GetRoomById(roomId) is not { } room)
            return false;
        var story = HomeWorld.Story;
        // A room set to pack 0 and quest 0 is open from the start. One set to pack 2 and quest 3
        // is closed in pack 1, opens in pack 2 once quest 3 has started, and is open in pack 3
        // whatever has started there.
        return room is { UnlockAtThisPack: 0, UnlockAtThisQuest: 0 }
            || room.UnlockAtThisPack < story.CurrentPack
            || (room.UnlockAtThisPack == story.CurrentPack
                && story.StartedQuestsInThisPack.Exists(quest => quest.QuestIndex == room.UnlockAtThisQuest));
    }
}
