/*
 * Applies the lasting effects of the story's packs up to a target without playing their scenes,
 * then moves the saved story there. PickSceneUntilSelectedPack starts the BuildUp routine, which
 * goes through the groups in order, downloads those that the content store lacks, and previews the
 * wanted quests. Within a quest, item states come before state machines. Story progress is changed
 * only after the last group has been handled.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Quests.Engine;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Progress;
using Tessivane.Game.Quests.Script;
using Tessivane.Game.Server.Downloads;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Groups;

/// <summary>For developers: dresses the house as it stands after a number of packs, and puts the story there.</summary>
public static class StoryBuildUp
{
    /// <param name="fromProfile">Leaves alone what the packs that are already finished have done.</param>
    /// <param name="setItems">Also repairs the items of the loaded group's pack at this index.</param>
    public static Routine PickSceneUntilSelectedPack(int packNumber, bool fromProfile, bool setItems = false)
    {
        Log.Info($"QuestManager >> PickSceneUntilSelectedPack >> packNumber : {packNumber}");
        if (setItems && HomeWorld.Quests.Groups.QuestsDB?.ElementAtOrDefault(packNumber) is { } pack)
            pack.QuestsList.ForEach(PreviewItems);
        return HomeWorld.Quests.StartRoutine(BuildUp(packNumber, fromProfile));
    }

    private static IEnumerator<Wait> BuildUp(int target, bool fromProfile)
    {
        Log.Info($"Setting scene until pack {target}");
        var config = StoryGameConfig.Current;
        // The last group's End is itself out of reach: with an End of 12, a request for 40 becomes
        // 11. A negative request becomes 0, which previews nothing.
        target = Math.Clamp(target, 0, config.EndPackNumberInGroups[^1].End - 1);
        // Packs up to this number are left out. With 8 packs finished and a target of 5, nothing
        // is previewed, yet the story is still put at 5.
        var done = fromProfile ? Story.CurrentPack : 0;
        // The bound is the group of the pack after the target, because that is the one to be
        // played next. It is fetched even if none of its packs is previewed.
        for (var number = 0; number <= config.GetGroupFromPack(target + 1); number++)
        {
            if (!Stores.Content.Exists(QuestGroups.AddressOf(number)))
                yield return Wait.For(HomeWorld.Quests.Downloads.DownloadGroup(ContentDownloads.QuestGroup(number)));
            var group = StoryScript.Load(Stores.Content, QuestGroups.AddressOf(number));
            // With a first pack number of 4, done at 4 and a target of 6, indexes 1 and 2 are
            // taken, as packs 5 and 6.
            var packs = group.QuestsDB.Where((_, index) => index + group.FirstPackNumber > done && index + group.FirstPackNumber <= target);
            foreach (var quest in packs.SelectMany(pack => pack.QuestsList))
                Preview(quest);
        }

        Story.StartedQuestsInThisPack.Clear();
        Managers.ItemTimerManager.Abandon();
        HomeWorld.Quests.Timers.ClearFixableSettingAfterEndingPack();
        (Story.CurrentPack, Story.DoneQuest) = (target, new DoneQuest());
        // It works out the group from Story.CurrentPack, so it has to come after the assignment
        // above.
        HomeWorld.Quests.Groups.CheckCurrentGroup();
        ProfileHelper.SaveStoryMode();
        Log.Warning($"GetAllQuestsWithResources - done loading packs, group: {Wallet.CurrentGroup}, pack: {target}");
        Managers.CanvasManager.ActiveLoading(false);
    }

    private static void Preview(Quest quest)
    {
        PreviewItems(quest);
        foreach (var setup in quest.StatesList)
        {
            QuestStateMachines.Save(setup);
            QuestStateMachines.RunStateMachine(setup);
        }
    }

    /// <summary>
    /// Modules come in step order, so when two steps change the same item, the later state is
    /// applied last.
    /// </summary>
    private static void PreviewItems(Quest quest)
    {
        foreach (var module in quest.Modules.Where(module => module.ModuleType == Module.ModuleTypes.Item))
            DoItemModule(module);
    }

    /// <summary>
    /// A module whose handler is not a ModuleItemHandler is passed over silently.
    /// </summary>
    private static void DoItemModule(Module module) =>
        (ModuleRouter.HandlerOf(module) as ModuleItemHandler)?.PreviewObject(module.Item.CurrentStateIndex);
}
