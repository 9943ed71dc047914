/*
 * Files the nodes that carry an IDGenerator in a dictionary, rebuilt from the scene whenever the
 * component is enabled. FindElement with a number goes through SearchInList to that dictionary,
 * while FindElement with an address asks the handler of the given room. Listeners of
 * OnAssignObjectsToLists are called after the filing, so they can already search.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.Home.Machines;

namespace Tessivane.Game.Home.Registry;

/// <summary>Finds home objects by id, and room items by address.</summary>
public sealed class ObjectsManager : Component
{
    private readonly Dictionary<int, Node> _objectsList = [];

    /// <summary>Supplies the address that the oldest saved state-machine records lack.</summary>
    public sealed record StateMachineConversionInfo(int PackIndex, string ObjectAddress, int RoomId, string StateName);

    public event Action? OnAssignObjectsToLists;

    public List<StateMachineConversionInfo> StateMachinesConversionInfo { get; } = [];

    public Dictionary<int, FountainStateManager> Fountains { get; } = [];

    public int ObjectsListCount => _objectsList.Count;

    public void AssignListOfStructs()
    {
        FileObjects();
        OnAssignObjectsToLists?.Invoke();
    }

    public bool SearchInList(int key, out Node? found)
    {
        // A manager may ask while the scene is still waking, before the registry has been enabled.
        if (_objectsList.Count == 0 && !IsLive)
            FileObjects();
        return _objectsList.TryGetValue(key, out found);
    }

    /// <summary>
    /// Id 0 stands for no object and is not looked up. The result is also null when the node is
    /// gone or has no T.
    /// </summary>
    public T? FindElement<T>(int key) where T : class => key != 0 && SearchInList(key, out var found) ? found.OrAbsent()?.Get<T>() : null;

    public T? FindElement<T>(string key, int roomID) where T : class
    {
        if (string.IsNullOrEmpty(key))
            return null;
        var room = HomeWorld.Managers.RoomsManager.GetRoomSceneObjectByID(roomID);
        if (room is not null && room.RoomObjects.TryGetValue(key, out var data))
            return data.Transform?.Get<T>();
        Log.Warning($"{key} not found in {room?.Name}");
        return null;
    }

    /// <summary>
    /// The first fountain keeps its id; a later one with the same id is ignored.
    /// </summary>
    public void FountainInstansiated(int id, FountainStateManager fountain) => Fountains.TryAdd(id, fountain);

    protected override void OnEnable() => AssignListOfStructs();

    private void FileObjects()
    {
        _objectsList.Clear();
        // TryAdd keeps the first entry, so going backwards lets the last one that FindAll lists
        // win. If A and then B both carry id 5, B is filed and A only gets the warning.
        foreach (var generator in Enumerable.Reverse(Scenes.FindAll<IDGenerator>(includeInactive: true)))
        {
            if (!_objectsList.TryAdd(generator.ID, generator.Node))
                Log.Warning($"Key is {generator.ID} for {generator.Node}");
        }
    }
}
