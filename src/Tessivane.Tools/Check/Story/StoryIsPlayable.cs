/*
 * Reports what would keep the quest engine from playing the story: script faults first, then
 * faults inside single steps, then rules on whole packs, and last the order of repairs across
 * packs. The static Faults takes the packs in story order, because RepairOrder carries the state
 * that each item has reached from one pack to the next. StorySettingsMatch borrows Repairs and
 * IsTimed to find the story's first timer.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Home.Machines;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Quests.Model;
using static Tessivane.Game.Quests.Model.Module;

namespace Tessivane.Tools.Check.Story;

/// <summary>
/// The scripts compile, which finds every unknown name, and their steps and packs are ones that the quest engine can play.
/// </summary>
public sealed class StoryIsPlayable : IContentRule
{
    public IEnumerable<string> Faults(string contentFolder)
    {
        var story = new ShippedStory(new ContentStore(contentFolder));
        // Script faults do not end the check here: the packs that were read are examined as well,
        // so one run reports both kinds.
        return [.. story.Faults, .. Faults(story.Content, story.Packs)];
    }

    public static IEnumerable<string> Faults(ContentStore content, List<QuestPack> packs)
    {
        var house = RoomsAsset.From(content);
        // Timed repairs are counted over all quests of a pack and the first is allowed, so a pack
        // with three timers gets two messages, for the second and the third.
        return
        [
            .. packs.SelectMany(pack => pack.QuestsList).SelectMany(quest => quest.StepsList).SelectMany(FaultsOf),
            .. packs.SelectMany(pack => Repairs(pack).Where(module => IsTimed(house, module)).Skip(1))
                .Select(module => $"{module.ModuleTitle}: a pack may hold only one timer"),
            .. packs.SelectMany(SharedThings),
            .. RepairOrder(content, packs),
        ];
    }

    /// <summary>
    /// The item must exist in the house and the state index must lie within its States, as neither
    /// is tested here.
    /// </summary>
    internal static bool IsTimed(RoomsAsset house, Module repair) =>
        house.Item(repair.ModuleObjectID)!.States[repair.Item.CurrentStateIndex].Timer;

    internal static IEnumerable<Module> Repairs(QuestPack pack) =>
        QuestsGroupLoopHandler.GetModules(pack, ModuleTypes.Item).Select(found => found.Module);

    private static IEnumerable<string> FaultsOf(Step step)
    {
        var modules = step.ModulesList;
        if (modules.Count == 0)
            yield return $"{step.StepTitle}: the step is empty";
        if (!step.CanNotBeSkipped && modules.Exists(module => module.ModuleType == ModuleTypes.Item))
            yield return $"{step.StepTitle}: a step that changes an item must not be one that can be skipped";
        // Modules collide when they share a key, which for all but state machines is the kind and
        // the object acted on. Two walks of character 3 give one message, for the second; a walk
        // and a rotation of character 3 have different keys and are left to the loop below.
        foreach (var second in modules.GroupBy(HandlerOf).SelectMany(same => same.Skip(1)))
            yield return $"{second.ModuleTitle}: the step already has a {second.ModuleType} for the same performer";
        // Each walk or disappearance is held against every other module of the same character, so
        // a walk and a disappearance in one step are both reported, each hindering the other.
        foreach (var walk in modules.Where(module => module.ModuleType is ModuleTypes.Walk or ModuleTypes.Disappear))
        {
            if (modules.Exists(other => other != walk && other.ModuleObjectID == walk.ModuleObjectID && Hinders(walk, other)))
                yield return $"{walk.ModuleTitle}: the same step has this character do something else, and one would stop the other";
        }
    }

    /// <summary>
    /// An Appear may share a step with a Walk of the same character, but not with a Disappear.
    /// </summary>
    private static bool Hinders(Module going, Module other) =>
        other.ModuleType is ModuleTypes.Animation or ModuleTypes.Disappear or ModuleTypes.Rotate or ModuleTypes.Walk
        || (other.ModuleType == ModuleTypes.Appear && going.ModuleType == ModuleTypes.Disappear);

    /// <summary>These kinds are over as soon as they start, so several can share a handler and be told apart by what they act on.</summary>
    private static object HandlerOf(Module module) =>
        module.ModuleType == ModuleTypes.StateMachine ? module.StateMachine : (module.ModuleType, module.ModuleObjectID);

    /// <summary>If two quests of a pack changed one thing, the order of play would decide how it ends up.</summary>
    private static IEnumerable<string> SharedThings(QuestPack pack) =>
        from quest in pack.QuestsList
        from thing in Changes(quest)
        where pack.QuestsList.TakeWhile(earlier => earlier != quest).Any(earlier => Changes(earlier).Contains(thing))
        select $"{quest.QuestTitle}: another quest of the pack changes {thing} too, and they must work in any order";

    /// <summary>
    /// Union drops repeats, so a quest that repairs an item twice names it once. SharedThings
    /// compares a quest only with those before it in the pack, so of two quests that share a thing,
    /// the later one gets the message.
    /// </summary>
    private static IEnumerable<string> Changes(Quest quest) =>
        quest.Modules.Where(module => module.ModuleType == ModuleTypes.Item).Select(module => module.ModuleObjectAddress)
            .Union(quest.StatesList.Select(setup => setup.Address));

    /// <summary>Items only go forward, and a machine starts on an item that its own quest or an earlier pack has repaired.</summary>
    private static IEnumerable<string> RepairOrder(ContentStore content, List<QuestPack> packs)
    {
        // Maps an item's id to the state index that its latest repair set, and lives on from pack
        // to pack.
        var reached = new Dictionary<int, int>();
        foreach (var pack in packs)
        {
            // This loop must run before the pack's own repairs are recorded below. Until then the
            // map holds earlier packs only, so a repair in a sibling quest does not count: the
            // quests of a pack must work in any order.
            foreach (var (quest, setup) in pack.QuestsList.SelectMany(quest => quest.StatesList.Select(setup => (quest, setup))))
            {
                var item = content.Load<MachineDefinition>(MachineDefinition.Folder + setup.Address).ItemID;
                if (!reached.ContainsKey(item)
                    && !quest.Modules.Any(module => module.ModuleType == ModuleTypes.Item && module.ModuleObjectID == item))
                    yield return $"{quest.QuestTitle}: {setup.Address} stands on item {item}, which may not have been repaired yet";
            }

            foreach (var repair in Repairs(pack))
            {
                // An item not yet repaired counts as -1, so its first repair may bring it to state
                // 0. Once it is at state 1, a repair to 0 or 1 is reported and one to 2 is
                // accepted.
                if (reached.GetValueOrDefault(repair.ModuleObjectID, -1) >= repair.Item.CurrentStateIndex)
                    yield return $"{repair.ModuleTitle}: {repair.ModuleObjectAddress} has been brought to this state already";
                reached[repair.ModuleObjectID] = repair.Item.CurrentStateIndex;
            }
        }
    }
}
