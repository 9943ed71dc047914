/*
 * Compares the server's game event records with the event assets that they name. Each record's
 * name leads to an asset, which must agree with the record in name and kind and have its icon and
 * illustration. A quest event then has its quest group read as a story script, and the script's
 * own faults follow those found here.
 */
using System.Text.Json.Nodes;
using Tessivane.Engine.Content;
using Tessivane.Game.Events.GameEvents;
using Tessivane.Game.Quests.Script;

namespace Tessivane.Tools.Check.Events;

internal sealed class ServerEventsAreWhole : IContentRule
{
    private const string Records = "server/records/gameevents";

    public IEnumerable<string> Faults(string contentFolder)
    {
        var content = new ContentStore(contentFolder);
        return content.Load<JsonObject>(Records).SelectMany(record => Faults(content, record.Value!));
    }

    private static IEnumerable<string> Faults(ContentStore content, JsonNode record)
    {
        var name = (string)record["eventName"]!;
        var (asset, file) = (content.Load<GameEvent>(GameEvent.AddressOf(name)), content.FileOf(GameEvent.AddressOf(name)));
        var kind = asset is GameEventQuest ? GameEventType.Quest : GameEventType.Butler;
        // A record without an eventType reads as null, which equals neither kind, so it is
        // reported here too.
        if (asset.EventName != name || (int?)record["eventType"] != (int)kind)
            yield return $"{file}: its name and kind must be those of its record in {content.FileOf(Records)}";
        foreach (var fault in content.MissingArt(GameEvent.AddressOf(name), [asset.Icon, asset.Illustration]))
            yield return fault;
        if (asset is not GameEventQuest { QuestGroup: var group })
            yield break;
        // Each event gets a script of its own, and its faults are read only after ReadGroup has
        // gone through the group.
        var script = new StoryScript(content);
        if (script.ReadGroup(group).QuestsDB is not [{ QuestsList: [_] }])
            yield return $"{content.FileOf(group)}: an event has one pack of one quest";
        foreach (var fault in script.Faults)
            yield return fault.Message;
    }
}
