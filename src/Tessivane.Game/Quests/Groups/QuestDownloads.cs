/*
 * Fetches the next quest group and then the current group's rooms in one routine, each only if
 * ShouldDownloadGroup allows it. DownloadGroup repeats DownloadKey until _canLoadKey is set,
 * either because nothing is left to fetch or because Fetch succeeded. Fetch reports its progress
 * through Pages events and has Groups check the current group again once the content has come.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Quests.Engine;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Downloads;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Groups;

/// <summary>Fetches the story's later groups from the server, and reports to the download page.</summary>
public sealed class QuestDownloads(QuestManager quests)
{
    private Routine? _downloadingAsset;
    private bool _canLoadKey;

    public bool IsDownloading { get; private set; }

    /// <summary>The current group until that has been loaded, and then the one after it.</summary>
    private int NextGroup => Wallet.CurrentGroup + (quests.Groups.GetAllPacksCount() > 0 ? 1 : 0);

    /// <summary>
    /// With DownloadFromPack at 5, pack 5 gives 5 &lt; 5 and no download, while pack 6 passes. With
    /// checkGroup, a group beyond the current one must also be enabled.
    /// </summary>
    public static bool ShouldDownloadGroup(bool checkGroup) =>
        (!checkGroup || Wallet.CurrentGroup < Wallet.EnabledGroup) && StorySettings.Current.DownloadFromPack < Story.CurrentPack;

    public void DownloadAsset()
    {
        if (!IsDownloading)
            _downloadingAsset = quests.StartRoutine(Download());
    }

    public void StopDownload()
    {
        _downloadingAsset?.Stop();
        // The stopped routine does not reach its own reset, and DownloadAsset would refuse to
        // start while this stayed true.
        IsDownloading = false;
    }

    /// <summary>Tries once a second until the label is there.</summary>
    internal IEnumerator<Wait> DownloadGroup(string label)
    {
        for (_canLoadKey = false; !_canLoadKey;)
        {
            yield return Wait.Seconds(1);
            if (ServerManager.Instance.CheckConnectivity())
                yield return Wait.For(DownloadKey(label));
            else
                Log.Info("Error. Check internet connection!");
        }

        Log.Info("Download >> break ");
    }

    private IEnumerator<Wait> Download()
    {
        IsDownloading = true;
        if (ShouldDownloadGroup(checkGroup: true))
            yield return Wait.For(DownloadGroup(ContentDownloads.QuestGroup(NextGroup)));
        // These rooms belong to the group already reached, so the enabled-group limit is not
        // applied.
        if (ShouldDownloadGroup(checkGroup: false) && Wallet.CurrentGroup > 0)
            yield return Wait.For(DownloadGroup(ContentDownloads.RoomGroup(Wallet.CurrentGroup)));
        IsDownloading = false;
        if (!quests.Groups.ShouldDownloadImmediately || QuestGroups.IsAllPacksEnded())
            yield break;

        // There was nothing to fetch, so it is the load that failed.
        quests.Groups.CheckCurrentGroup();
        // The page is closed only if the check has cleared the flag.
        if (!quests.Groups.ShouldDownloadImmediately)
            Pages.OnDownloadActive?.Invoke(false);
    }

    private IEnumerator<Wait> DownloadKey(string label)
    {
        var server = ServerManager.Instance;
        Log.Info($"Download >> Get download size key = {label}");
        var sizing = server.Downloads.GetDownloadSizeAsync(label);
        yield return Wait.For(sizing);
        if (!sizing.IsCompletedSuccessfully)
        {
            // _canLoadKey stays false, so DownloadGroup tries again after a second.
            Log.Warning($"Download >> Get download size key = {label} failed: {sizing.Exception?.InnerException?.Message}");
            yield break;
        }

        Log.Info($"Download >> Get download size key = {label} is {sizing.Result}");
        // Nothing left to fetch counts as loaded, and the download page is not shown for it.
        _canLoadKey = sizing.Result <= 0;
        if (!_canLoadKey)
            yield return Wait.For(Fetch(server, label, sizing.Result));
    }

    private IEnumerator<Wait> Fetch(ServerManager server, string label, float size)
    {
        Pages.OnDownloadActive?.Invoke(true);
        Pages.OnDownloadEvent?.Invoke(0, size);
        var download = server.Downloads.DownloadAsync(label, fraction => Pages.OnDownloadEvent?.Invoke(fraction, size));
        // Tested at the end, so that the status is reported at least once even if the download is
        // already complete.
        do
        {
            Pages.OnDownloadStatusChange?.Invoke(
                server.CheckConnectivity() ? DownloadStatus.IsDownloading : DownloadStatus.DownloadPauseForInternet);
            yield return Wait.Frame;
        }
        while (!download.IsCompleted);

        yield return Wait.For(server.DownloadLevels());
        Pages.OnDownloadStatusChange?.Invoke(DownloadStatus.DownloadEnd);
        // Both are needed: a download that ends without an error but yields false is tried again.
        if (_canLoadKey = download is { IsCompletedSuccessfully: true, Result: true })
        {
            quests.Groups.CheckCurrentGroup();
            Pages.OnDownloadEvent?.Invoke(1, size);
        }

        yield return Wait.Seconds(2);
        Pages.OnDownloadActive?.Invoke(false);
    }
}
