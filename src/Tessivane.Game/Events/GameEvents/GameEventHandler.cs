namespace Tessivane;

/// <summary>Lists the server's events and fills the registry with them.</summary>
public sealed class GameEventHandler(GameServerController serverController) : ServiceHandler(serverController)
{
    public override string ServiceKeyName => "gameevents";

    /// <summary>None when the text is not a record.</summary>
    public static GameEventData? ParseGameEventJson(string eventJson) => ServerJson.TryRead<GameEventData>(eventJson);

    public Task<List<string>> GetAllEvents() => ServerController.ListSystemObjects(ServiceKeyName, ServerLimits.Page);
}
