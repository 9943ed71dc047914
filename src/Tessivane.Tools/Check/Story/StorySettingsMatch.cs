/*
 * Holds the settings kept outside the scripts against the story: each group's pack range, the
 * story gate in the server's seed records, the download labels, and the lessons and packs that
 * open the story. When scripts have faults it reports nothing, since pack counts from a broken
 * story would mislead; StoryIsPlayable reports those faults. Ranges and lessons count packs from
 * 1, while indexes into story.Packs start at 0.
 */
using System.Text.Json;
using Tessivane.Backend.Storage;
using Tessivane.Engine.Content;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Quests;
using Tessivane.Game.Quests.Groups;
using Tessivane.Game.Quests.Script;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Game.Server.Downloads;
using Tessivane.Protocol;
using Tessivane.Protocol.Content;
using Tessivane.Protocol.Records;

namespace Tessivane.Tools.Check.Story;

/// <summary>The pack ranges, the downloads, the server's gate and the lessons all agree with the story as it is written.</summary>
internal sealed class StorySettingsMatch : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var story = new ShippedStory(new ContentStore(contentFolder));
        return story.Faults.Count > 0 ? [] : [.. Ranges(story), .. Downloads(story), .. Opening(story)];
    }

    private static IEnumerable<string> Ranges(ShippedStory story)
    {
        var ranges = new List<PackStartEnd>();
        foreach (var (number, group) in story.Groups.Index())
        {
            // Ranges follow on without a gap: a group starts one past the End before it, and the
            // very first at 1.
            var first = (ranges.LastOrDefault()?.End ?? 0) + 1;
            // End is the group's last pack, except in the last group, where it is one more. Groups
            // of 10 and 5 packs give 1 to 10 and 11 to 16.
            ranges.Add(new PackStartEnd(first, first + group.QuestsDB.Count - (group == story.Groups[^1] ? 0 : 1)));
            if (group.FirstPackNumber != first || group.GroupNumber != number)
                yield return $"{QuestGroups.AddressOf(number)}.json: it is group {number}, and its first pack is {first}";
            if (group.QuestsDB.Find(pack => pack.QuestsList.Count == 0) is { } empty)
                yield return $"{QuestGroups.AddressOf(number)}.json: the pack \"{empty.PackTitle}\" has no quest";
        }

        if (!story.Content.Load<StoryGameConfig>(StoryGameConfig.Address).EndPackNumberInGroups.SequenceEqual(ranges))
            yield return $"{StoryGameConfig.Address}.json: the ranges must be {string.Join(", ", ranges)}";
    }

    private static IEnumerable<string> Downloads(ShippedStory story)
    {
        var (content, last) = (story.Content, story.Groups.Count - 1);
        var seeds = SeedFiles.Records(content.Folder, DateTimeOffset.UnixEpoch);
        using var gate = JsonDocument.Parse(seeds[new StorageKey(SystemCollections.Config, "story")]);
        // The gate names the last group by its number from 0, but the last pack by the count of
        // packs in all groups.
        if (gate.RootElement.GetProperty("group").GetInt32() != last
            || gate.RootElement.GetProperty("pack").GetInt32() != story.Packs.Count)
            yield return $"server/records/config.json: the story gate must be group {last}, pack {story.Packs.Count}";
        // With 10 packs in the first group, 8 is the highest value accepted. A story of one group
        // skips this test.
        if (last > 0 && content.Load<StorySettings>(StorySettings.Address).DownloadFromPack >= story.Groups[0].QuestsDB.Count - 1)
            yield return $"{StorySettings.Address}.json: downloadFromPack must come before the first group's last pack";

        var remote = RemoteGroups.Load(content.Folder);
        // Starts at 1, so group 0 needs no labels. For the others, the group's own file and each
        // of its scripts must carry both labels, and every missing one gets its own message.
        foreach (var number in Enumerable.Range(1, last))
        {
            var address = QuestGroups.AddressOf(number);
            string[] labels = [ContentDownloads.QuestGroup(number), ContentDownloads.RoomGroup(number)];
            foreach (var file in content.Load<QuestGroupFile>(address).Scripts.Append(content.FileOf(address)))
            {
                foreach (var label in labels.Except(remote.LabelsOf(file)))
                    yield return $"{RemoteGroups.ListPath}: \"{label}\" must hold {file}";
            }
        }
    }

    private static IEnumerable<string> Opening(ShippedStory story)
    {
        var house = RoomsAsset.From(story.Content);
        var lessons = story.Content.Load<StoryTutorials>(StoryTutorials.Address).TutorialData;
        // A story without a timer yields the default, index 0 and a null timer, so index means
        // something only once timer is known not to be null.
        var (index, timer) = story.Packs
            .Select((pack, index) =>
                (index, StoryIsPlayable.Repairs(pack).FirstOrDefault(repair => StoryIsPlayable.IsTimed(house, repair))))
            .FirstOrDefault(found => found.Item2 is not null);
        // The pattern wants exactly one quest, costing 0 stars, in the first pack, and lets any
        // number of packs follow; a story with no packs fails it too.
        if (story.Packs is not [{ QuestsList: [{ NumStars: 0 }] }, ..] || (timer is not null && index == 0))
            yield return $"{QuestGroups.AddressOf(0)}.json: the first pack must be one free quest with no timer";
        if (lessons.Any(lesson => lesson.Steps.Length == 0))
            yield return $"{StoryTutorials.Address}.json: a lesson has no steps";
        if (timer is null)
            yield break;
        if (house.Item(timer.ModuleObjectID)!.States[timer.Item.CurrentStateIndex].CostOfFixing != 0)
            yield return $"{timer.ModuleTitle}: the first timer is the lesson's, and must be free";
        // The index counts from 0 and StartPackNumber from 1, so a first timer at index 4 needs a
        // lesson starting at pack 5. Only the first lesson with a custom callback is looked at; if
        // there is none, null differs from any number and the fault is reported.
        if (index > UIStoryTutorial.LastPackWithTimerLesson
            || lessons.FirstOrDefault(lesson => lesson.StartsWithCustomCallback)?.StartPackNumber != index + 1)
            yield return $"{StoryTutorials.Address}.json: the timer's lesson must be in the first timer's pack ({index + 1}), by pack 9";
    }
}
