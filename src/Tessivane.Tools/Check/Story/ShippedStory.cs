/*
 * Compiles the content folder's quest groups as it is constructed, counting group numbers up from
 * 0 and stopping at the first address that is missing, so a group beyond a gap is not read.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Quests.Groups;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Script;

namespace Tessivane.Tools.Check.Story;

/// <summary>Every quest group in the content folder, compiled, with the faults of its scripts.</summary>
public sealed class ShippedStory
{
    public ShippedStory(ContentStore content)
    {
        Content = content;
        for (var number = 0; content.Exists(QuestGroups.AddressOf(number)); number++)
        {
            var script = new StoryScript(content);
            Groups.Add(script.ReadGroup(QuestGroups.AddressOf(number)));
            Faults.AddRange(script.Faults.Select(fault => fault.Message));
        }
    }

    public ContentStore Content { get; }
    public List<QuestGroupAsset> Groups { get; } = [];
    public List<string> Faults { get; } = [];
    /// <summary>
    /// Flattened anew at each read, in group order, so a pack's index here is its place in the
    /// story, counted from 0.
    /// </summary>
    public List<QuestPack> Packs => [.. Groups.SelectMany(group => group.QuestsDB)];
    public IEnumerable<Quest> Quests => Packs.SelectMany(pack => pack.QuestsList);
}
