/*
 * Fetches the content that the player's story group needs and shows its progress on the download
 * page. DownloadRequiredPacksAndBundles first corrects the group, then has DownloadKey fetch its
 * rooms and quests, with retries and an exception if they fail. DownloadEvents starts the events'
 * assets without waiting and tries the level group, whose failure is ignored. Both paths end in
 * TryDownload, which reports through the page manager's download callbacks.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.GameEvents;
using Tessivane.Game.Server.Config;
using Tessivane.Game.Server.Downloads;
using Tessivane.Game.Server.SystemPages;
using Tessivane.Protocol.Client;

namespace Tessivane.Game.Server.Boot;

/// <summary>What the boot downloads, behind the download page: the story group of a restored profile, its levels, and the events.</summary>
internal sealed class BootDownloads(UILoadingScreenPage page)
{
    private const int Attempts = 3;

    private static ServerManager Server => ServerManager.Instance;
    private static UiPageManager Pages => UiPageManager.Instance;
    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    public static void UpdateCurrentGroupBasedOnPackNumber()
    {
        // The group ranges are checked against CurrentPack + 1: a stored 4 is looked up as pack 5.
        var (config, pack, group) = (StoryGameConfig.Current, ProfileHelper.Profile.Story.CurrentPack + 1, Wallet.CurrentGroup);
        // The bounds come first, so a group outside the array leads to the correction below
        // instead of an index exception.
        if (group >= 0 && group < config.EndPackNumberInGroups.Length && config.EndPackNumberInGroups[group].Holds(pack))
        {
            Log.Warning($"Group is correct, pack: {pack}, group: {group}");
            return;
        }

        Wallet.CurrentGroup = config.GetGroupFromPack(pack);
        Log.Warning($"Group is NOT right! pack: {pack}, group: {group}, should be group: {Wallet.CurrentGroup}, fixing...");
        ProfileHelper.SaveWallet();
    }

    /// <returns>The story gate that was read on the way; none in the first group, which needs no download.</returns>
    /// <exception cref="ServerException">The player has chosen to go on without the content.</exception>
    public async Task<StoryGroupData?> DownloadRequiredPacksAndBundles()
    {
        // Must precede the read of CurrentGroup, or a stale group would decide what is downloaded.
        UpdateCurrentGroupBasedOnPackNumber();
        var group = Wallet.CurrentGroup;
        Log.Info($"current group = {group}");
        if (group <= 0)
            return null;

        var storyData = await Server.GetStoryData();
        Server.UpdateStoryData(storyData);
        // A key that cannot be had throws, so the quests are not tried after the rooms have
        // failed, and no story data is returned.
        await DownloadKey(ContentDownloads.RoomGroup(group));
        await DownloadKey(ContentDownloads.QuestGroup(group));
        return storyData;
    }

    /// <summary>Nothing waits for the events' own assets.</summary>
    public async Task DownloadEvents(List<string> allEvents)
    {
        foreach (var data in allEvents.Select(GameEventHandler.ParseGameEventJson))
        {
            // Entries that parse to null or carry no event name are skipped.
            if (!string.IsNullOrEmpty(data?.eventName))
                Server.StartRoutine(Server.ServerController.GameServer.GameEventHandler.LoadEventAssetSequence(data));
        }

        await DownloadLevelGroup();
        Pages.OnDownloadStatusChange?.Invoke(DownloadStatus.DownloadEnd);
    }

    /// <summary>A failure is let pass: it shows if a level is missing later.</summary>
    private static Task DownloadLevelGroup() =>
        Wallet.CurrentGroup > 0 ? TryDownload(ContentDownloads.LevelGroup(Wallet.CurrentGroup)) : Task.CompletedTask;

    /// <summary>
    /// False if the size cannot be learned or the download fails. A size of 0 means that nothing is
    /// left to fetch: it returns true without opening the page.
    /// </summary>
    private static async Task<bool> TryDownload(string label)
    {
        if (await Server.Downloads.TryGetDownloadSize(label) is not { } size)
            return false;
        if (size == 0)
            return true;

        Pages.Open<DownloadAssetMenuUiPage>();
        Pages.OnDownloadActive?.Invoke(true);
        Pages.OnDownloadEvent?.Invoke(0, size);
        var download = Server.Downloads.DownloadAsync(label, fraction => Pages.OnDownloadEvent?.Invoke(fraction, size));
        // Polled each frame instead of awaited, so that the page can switch between downloading
        // and paused as the connection comes and goes.
        while (!download.IsCompleted)
        {
            Pages.OnDownloadStatusChange?.Invoke(
                Server.IsConnected ? DownloadStatus.IsDownloading : DownloadStatus.DownloadPauseForInternet);
            await Clock.When(Wait.Frame);
        }

        // The task has completed by now; awaiting it gives its result, or throws if it failed.
        if (!await download)
            return false;
        Pages.OnDownloadEvent?.Invoke(1, size);
        await Clock.Delay(1);
        return true;
    }

    private async Task DownloadKey(string key)
    {
        var done = false;
        for (var attempt = 0; attempt < Attempts && !done; attempt++)
        {
            // The levels get another try on each pass, but only the key's own result decides
            // whether the loop goes on.
            await DownloadLevelGroup();
            if (!(done = await TryDownload(key)))
                Log.Error("Try again later");
        }

        // The page may never have opened, as with a size of 0; the wait below then has nothing to
        // wait for.
        var downloadPage = Pages.Get<DownloadAssetMenuUiPage>()!;
        // Raised after success and failure alike, as the wait that follows lasts until the page
        // has closed.
        Pages.OnDownloadStatusChange?.Invoke(DownloadStatus.DownloadEnd);
        Pages.OnDownloadActive?.Invoke(false);
        await page.Until(() => !downloadPage.IsActiveInTree);
        if (done)
            return;

        // After three failed passes the boot holds until the player closes this page, and only
        // then does the caller get the exception.
        var noInternet = Pages.Open<NoInternetMenuUiPage>()!;
        await page.Until(() => !noInternet.IsActiveInTree);
        throw new ServerException($"{key} could not be downloaded.");
    }
}
