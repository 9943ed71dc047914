using Tessivane.Game.App;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Server.SystemPages;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Groups;

/// <summary>Holds the one quest group that is loaded, and finds the story's place in it.</summary>
public sealed class QuestGroups
{
    /// <summary>Null while no group is loaded.</summary>
    public List<QuestPack>? QuestsDB { get; private set; }

    public int FirstPackNumberInThisQuest { get; private set; } = 1;

    /// <summary>The current pack is not in the loaded group.</summary>
    public bool ShouldDownloadImmediately => QuestsDB?.ElementAtOrDefault(CurrentPack) is null;

    /// <summary>The index of the story's current pack in <see cref="QuestsDB"/>.</summary>
    public int CurrentPack => Story.CurrentPack - FirstPackNumberInThisQuest + 1;

    public static string AddressOf(int group) => $"story/QuestsGroup{group}";

    /// <summary>No released pack is left.</summary>
    public static bool IsAllPacksEnded() => Story.CurrentPack >= Wallet.EnabledPack;

    public Quest GetQuestInCurrentPack(int index) => GetQuest(CurrentPack, index);

    public Quest GetQuest(int pack, int index) => QuestsDB![pack].QuestsList[index];

    public bool IsQuestGroupNull() => QuestsDB is null;

    public int GetAllPacksCount() => QuestsDB?.Count ?? 0;

    public int GetStarCountInPack(int pack) => QuestsDB![pack].QuestsList.Sum(quest => quest.NumStars);

    /// <param name="pack">An index in the loaded group, or -1 for the current pack.</param>
    public int GetQuestCountInCurrentPack(int pack = -1) =>
        QuestsDB?.ElementAtOrDefault(pack == -1 ? CurrentPack : pack)?.QuestsList.Count ?? 0;

    public void OnLoadedCuurentGroup(QuestGroupAsset group)
    {
        (QuestsDB, FirstPackNumberInThisQuest) = (group.QuestsDB, group.FirstPackNumber);
        LoadCurrentPack();
        LoadNextPack(1);
    }

    /// <summary>Takes the wallet's group from the story's pack again, and loads it if it is wanted and missing.</summary>
    public void CheckCurrentGroup()
    {
        Wallet.CurrentGroup = StoryGameConfig.Current.GetGroupFromPack(Story.CurrentPack + 1);
        ProfileHelper.SaveWallet();
        if (ShouldDownloadImmediately)
            GameManager.Instance.LoadCurrentGroup();
    }

    internal void EnterPack()
    {
        if (ShouldDownloadImmediately)
        {
            QuestsDB = null;
            CheckCurrentGroup();
        }
        else
        {
            LoadNextPack(1);
        }
    }

    /// <summary>Opens the page that explains why not, when it answers false.</summary>
    internal bool CanOfferQuests()
    {
        if (IsAllPacksEnded() && !LaunchOptions.Current.InEditor)
        {
            Pages.ActivePage(nameof(CompletionPacksMenuUiPage));
            return false;
        }

        if (!ShouldDownloadImmediately)
            return true;
        Pages.ActivePage(nameof(DownloadAssetMenuUiPage));
        HomeWorld.Quests.Downloads.DownloadAsset();
        return false;
    }

    private void LoadCurrentPack() => LoadPack(CurrentPack);

    private void LoadNextPack(int ahead) => LoadPack(CurrentPack + ahead);

    private void LoadPack(int index)
    {
        if (QuestsDB?.ElementAtOrDefault(index) is not { } pack)
            return;
        foreach (var (module, _) in QuestsGroupLoopHandler.GetModules(pack, Module.ModuleTypes.Item))
            Managers.RoomsManager.GetRoomSceneObjectByID(module.RoomID)
                ?.LoadObject(module.ModuleObjectAddress, module.Item.CurrentStateIndex);
    }
}
