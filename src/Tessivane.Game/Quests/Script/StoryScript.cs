/*
 * Reads script files line by line into packs, handing the lines of each quest to a QuestBuilder.
 * The packs, the faults and the open quest are kept on the instance, so a later file may go on
 * filling the last pack of an earlier one, while an open quest ends with its file. Load is the
 * strict way in and throws; ReadGroup and Read leave the line faults in Faults.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Script;

/// <summary>Compiles the scripts that a writer edits (docs/story.md) into packs of quests.</summary>
public sealed class StoryScript(ContentStore content)
{
    private readonly StoryWorld _world = new(content);
    private QuestBuilder? _quest;

    public List<QuestPack> Packs { get; } = [];

    /// <summary>One for each line that is wrong. Reading goes on after a fault, so that a writer sees them all.</summary>
    public List<ContentException> Faults { get; } = [];

    /// <summary>Throws the first fault.</summary>
    public static QuestGroupAsset Load(ContentStore content, string address)
    {
        var script = new StoryScript(content);
        var group = script.ReadGroup(address);
        return script.Faults is [var first, ..] ? throw first : group;
    }

    public QuestGroupAsset ReadGroup(string address)
    {
        var group = content.Read<QuestGroupFile>(address);
        // A missing file is not collected like a faulty line: the exception from TextOf leaves
        // ReadGroup at once.
        foreach (var file in group.Scripts)
            Read(file, TextOf(file));
        return new QuestGroupAsset { QuestsDB = Packs, FirstPackNumber = group.FirstPackNumber, GroupNumber = group.GroupNumber };
    }

    public StoryScript Read(string file, string text)
    {
        // Blank lines and "#" lines are skipped but still counted, so that numbers match the
        // writer's editor.
        foreach (var (index, written) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (written != "" && !written.StartsWith('#'))
                Collecting(() => Read(new ScriptLine(file, index + 1, written)));
        }

        EndQuest();
        return this;
    }

    private string TextOf(string file) =>
        content.Locate(file) is { } path && File.Exists(path) ? File.ReadAllText(path) : throw new ContentException(file, "no such file");

    private void Read(ScriptLine line)
    {
        switch (line.Peek())
        {
            case "pack":
                // The open quest has to be closed before the new pack is added, since EndQuest
                // puts it into the last pack.
                EndQuest();
                Packs.Add(new QuestPack { PackTitle = line.Text ?? "" });
                break;
            case "quest":
                EndQuest();
                _quest = Packs.Count > 0 ? new QuestBuilder(_world, line) : throw line.Fault("a quest must come after a \"pack\" line");
                break;
            default:
                (_quest ?? throw line.Fault("a \"quest\" line must come first")).Add(line);
                break;
        }
    }

    private void EndQuest()
    {
        // Faults of the heading surface here, after those of the quest's own lines, and a quest
        // that fails to finish is left out of its pack.
        if (_quest is { } quest)
            Collecting(() => Packs[^1].QuestsList.Add(quest.Finish()));
        _quest = null;
    }

    private void Collecting(Action read)
    {
        try
        {
            read();
        }
        catch (ContentException fault)
        {
            Faults.Add(fault);
        }
    }
}
