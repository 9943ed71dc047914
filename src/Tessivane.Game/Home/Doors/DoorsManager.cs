/*
 * Gathers the doors of all rooms to open them by id, find those near a point and reset them. It
 * resets them whenever a new mode applies, since a door with a plain animator does not close by
 * itself.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;

namespace Tessivane.Game.Home.Doors;

public sealed class DoorsManager : Component
{
    /// <summary>
    /// Collected on first use and then kept, so a door added to a room later is not seen.
    /// </summary>
    public List<Door> AllDoors => field ??= [.. HomeWorld.Managers.RoomsManager.RoomSceneObjectsDB.SelectMany(room => room.Doors)];

    public void ResetAllDoor() => AllDoors.ForEach(door => door.ResetAnim());

    /// <summary>Adds the doors near a point to a list, and answers whether the list now holds any.</summary>
    public bool IsThisPositionNearAnyDoor(Vector2 keyPos, List<Door> nearestDoors)
    {
        foreach (var door in AllDoors)
        {
            // The kept list can outlive a door, so destroyed ones are passed over.
            if (door.Exists() && Vector2.Distance(door.DoorPosition, keyPos) <= Door.OptimalDistanceToTheDoorToGetNotified)
                nearestDoors.Add(door);
        }

        return nearestDoors.Count > 0;
    }

    public void OpenThisDoor(int id)
    {
        Log.Info($"idoc >> door >> door id = {id}");
        HomeWorld.Find<Door>(id)?.Open();
    }

    protected override void OnWake() => HomeWorld.Director.OnModeChange += ResetAllDoor;
}
