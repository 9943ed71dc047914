/*
 * Ties the game to its server for the whole run. On waking it redirects content lookups to the
 * download cache and attaches the cloud copy, the connectivity probe and the exception reports to
 * its node; the probe then keeps IsConnected current. Other methods read server records through
 * ServerController and keep the results here or in the wallet. Each change to the story scene
 * starts a routine that may queue the daily bonus, while DownloadLevels fetches level groups
 * before the current level loads.
 */
using System.Text;
using Tessivane.Controllers;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.DevTools.Server;
using Tessivane.Game.Economy.DailyBonus;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Server.Cloud;
using Tessivane.Game.Server.Config;
using Tessivane.Game.Server.Downloads;
using Tessivane.Models;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Game.Server;

/// <summary>The server for the whole run: whether it can be reached, what it has said, the cloud copy and the downloads.</summary>
public sealed class ServerManager : MonoSingleton<ServerManager>
{
    private const int FirstDailyBonusLevelId = 27;
    private const int DailyBonusPriority = 6;
    private const int NewsCount = 6;

    /// <summary>
    /// Property initializers run before a constructor's body, so ServerController already exists
    /// when its GameServer is handed to the downloads.
    /// </summary>
    public ServerManager() => (Cloud, Downloads) = (new CloudCopy(this), new ContentDownloads(ServerController.GameServer));

    public GameServerController ServerController { get; } = new();
    public CloudCopy Cloud { get; }
    public ContentDownloads Downloads { get; }
    public bool DevMode => LaunchOptions.Current.DeveloperMode;

    /// <summary>The server answered when it was last asked. It does not follow that anyone is signed in.</summary>
    public bool IsConnected { get; set; }

    /// <summary>Raised after every probe that the server answers.</summary>
    public Action? OnConnected { get; set; }

    /// <summary>The newest version of the game, as the server last said.</summary>
    public int ServerVersion { get; set; }

    public List<NewsData> NewsData { get; set; } = [];

    /// <summary>The update reward that waits to be claimed, if any.</summary>
    public UpdateData? UpdateData { get; set; }

    /// <summary>
    /// Up from the start of DownloadLevelsAsync until the level load has returned or something has
    /// thrown.
    /// </summary>
    public bool IsDownloadingLevels { get; set; }
    public IReadOnlyList<string> TestPlayerIds => GameServerSettings.Current.TestPlayerIds;

    private static ProfileModel Profile => ProfileHelper.Profile;
    private GameServer GameServer => ServerController.GameServer;

    public bool CheckConnectivity() => IsConnected;

    public bool IsDevMode() => DevMode;

    public bool IsDebugMode() => LaunchOptions.Current is { DevelopmentBuild: true, InEditor: false };

    public void InitServices()
    {
        GameServer.ClanHandler.Init();
        GameServer.FriendsHandler.Init();
        GameServer.GameEventHandler.Init();
    }

    /// <summary>Replaces the profile with the cloud copy, wholly or not at all.</summary>
    public async Task LoadServerData() => (await Cloud.Download()).Commit();

    /// <summary>
    /// Without a clan nothing is sent, the level metadata included. Neither send is awaited, so the
    /// caller learns nothing of how they end.
    /// </summary>
    public void SendClanLeaderboardRecords()
    {
        if (string.IsNullOrEmpty(GameServer.ClanHandler.Clan?.Id))
            return;
        Log.Warning("Sending leaderboard record...");
        GameServer.ClanHandler.SendClanLeaderboardRecords().Forget();
        Attempt.InBackground("UpdateMetadata", () => ServerController.UpdateMetadata(new UserMetaData(Level: Profile.Level.LevelNumber)));
    }

    public Task TestCreate10Clans() => new TestClanCreator(GameServer, TestPlayerIds).Run();

    /// <summary>
    /// Compares versions as whole numbers and keeps the newest in ServerVersion. Installed 12
    /// against Force 10 and Version 14 gives (false, true); installed 9 gives (true, true), so
    /// callers should look at Force first.
    /// </summary>
    public async Task<(bool Force, bool Optional)> HasForceUpdate()
    {
        var versions = ServerJson.Read<VersionData>(await ServerController.GetVersion());
        ServerVersion = versions.Version.ConvertToIntVersion();
        var (installed, forced) = (AppInfo.VersionNumber, versions.Force.ConvertToIntVersion());
        Log.Info($"client version: {installed}, force update version: {forced}");
        return (installed < forced, installed < ServerVersion);
    }

    public Task<StoryGroupData> GetStoryData() => ReadConfig<StoryGroupData>("story");

    /// <summary>
    /// Opens the story as far as the server allows and saves the wallet at once. The developer gate
    /// applies only in developer mode and when the record has one; otherwise the ordinary gate is
    /// used.
    /// </summary>
    public void UpdateStoryData(StoryGroupData storyData)
    {
        var wallet = Profile.Wallet;
        (wallet.EnabledGroup, wallet.EnabledPack, wallet.EnabledLevel) =
            DevMode && storyData.Dev is { } dev ? (dev.Group, dev.Pack, dev.Level) : (storyData.Group, storyData.Pack, storyData.Level);
        ProfileHelper.SaveWallet();
    }

    /// <summary>A server without an update record is running no update reward; that is no failure.</summary>
    public async Task<UpdateData?> GetUpdateData()
    {
        UpdateData? update;
        try
        {
            update = await ReadConfig<UpdateData>("update");
        }
        catch (ServerException error) when (error.Status == ServerStatus.NotFound)
        {
            Log.Info("No update reward is running.");
            return UpdateData = null;
        }

        // For a record of version 20, an install of 21 whose wallet was last rewarded for 18 is
        // offered the reward. An install of 19 gets null, as does a wallet already at 20. Server
        // errors other than NotFound leave this method before the property is touched.
        return UpdateData = AppInfo.VersionNumber >= update.Version && Profile.Wallet.UpdateRewardVersion < update.Version ? update : null;
    }

    /// <summary>
    /// The list is replaced only once the whole reply has been read and sorted, so a failure leaves
    /// the previous news in place.
    /// </summary>
    public async Task LoadNews() => NewsData =
        [.. (await ServerController.ListSystemObjects(SystemCollections.News, NewsCount))
            .Select(ServerJson.Read<NewsData>).OrderByDescending(news => news.Order)];

    public bool HasImportantNews() => NewsData.Exists(news => news.IsUnseenAndImportant());

    public void CheckDailyReward()
    {
        // The order of the tests matters: HasDailyReward is called with setRewardDay, so it must
        // not be reached before the player has come through the loading page and got to the first
        // bonus level.
        if (GameManager.Instance.StartedFromLoadingPage
            && Profile.Level.CurrentLevelId >= FirstDailyBonusLevelId
            && Profile.Wallet.HasDailyReward(setRewardDay: true))
        {
            SceneFlowManager.Instance?.RegisterPopup(new PopupRequest(nameof(DailyBonusMenuUiPage), DailyBonusPriority));
        }
    }

    /// <summary>
    /// Day 7 draws from sets of its own. One set is picked at random on each call, so asking twice
    /// may give different rewards; a caller that shows them and then grants them must keep the
    /// list. The spread makes a new list, so adding to it leaves the loaded set alone.
    /// </summary>
    public List<Reward> GetDailyRewards(int day)
    {
        var sets = Stores.Content.Load<DailyRewardSets>(DailyRewardSets.Address);
        return [.. Rng.Game.Pick(day == 7 ? sets.DefaultDay7Rewards : sets.DefaultDailyRewards).Rewards];
    }

    /// <summary>Fetches the levels that come next, then loads the current one. A failure shows when the level cannot be loaded.</summary>
    public IEnumerator<Wait> DownloadLevels()
    {
        // Not part of the caller's sequence, which may be stopped with its scene while the flag is up.
        var download = DownloadLevelsAsync();
        download.Forget();
        // With no group to fetch, the task has already finished by now and the routine ends
        // without waiting.
        if (!download.IsCompleted)
            yield return Wait.For(download);
    }

    /// <summary>
    /// A request that fails with an HttpRequestException, or a reply without a country, counts as
    /// not from Iran. The match is case-sensitive, so "IR" is found and "ir" is not.
    /// </summary>
    public async Task<bool> IsIPFromIranAsync()
    {
        var address = GameServerSettings.Current.CountryLookupUrl;
        try
        {
            var country = ServerJson.TryRead<IpApiData>(Encoding.UTF8.GetString(await WebRequests.GetAsync(address)))?.Country ?? "";
            Log.Info("Country: " + country);
            return country.Contains("IR", StringComparison.Ordinal);
        }
        catch (HttpRequestException error)
        {
            // Only the last segment of the address is logged. An error without a status code means
            // that no HTTP response came.
            Log.Error($"{address.Split('/')[^1]}: {(error.StatusCode is null ? "Error" : "HTTP Error")}: {error.Message}");
            return false;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        // The base call can leave this instance destroyed. It must stop here, because
        // ServeFromCache wraps the current content lookup and a second pass would wrap it again.
        if (IsDestroyed)
            return;
        Downloads.ServeFromCache();
        Node.With(Cloud, new ConnectivityProbe(this), new ExceptionReports(ServerController));
    }

    protected override void OnEnable() => GameManager.Instance.OnSceneChanged += OnSceneChanged;

    protected override void OnDisable()
    {
        // The game manager may be gone before this one is disabled, so it is asked for only while
        // it exists.
        if (GameManager.HasInstance)
            GameManager.Instance.OnSceneChanged -= OnSceneChanged;
    }

    protected override void OnDestroy() => GameServer.Dispose();

    private void OnSceneChanged(SceneState sceneState)
    {
        if (sceneState == SceneState.Story)
            StartRoutine(CheckDailyRewardAtHome());
    }

    /// <summary>A level announces the home before it is built, when there is no popup queue yet.</summary>
    private IEnumerator<Wait> CheckDailyRewardAtHome()
    {
        // Checking too early would lose the popup: CheckDailyReward skips it when there is no
        // SceneFlowManager, but would already have called HasDailyReward with setRewardDay.
        while (SceneFlowManager.Instance is null)
            yield return Wait.Frame;
        CheckDailyReward();
    }

    private async Task<T> ReadConfig<T>(string key) =>
        ServerJson.Read<T>(await ServerController.GetSystemObject(SystemCollections.Config, key));

    private async Task DownloadLevelsAsync()
    {
        IsDownloadingLevels = true;
        try
        {
            // Level 300 still loads from the shipped content, while 301 fetches the next group and
            // then the current one. A failed download is reported as false, not thrown, so the
            // load below is still tried.
            if (Profile.Level.LevelNumber > ContentDownloads.LastShippedLevel)
                await Downloads.FetchLevels(Profile.Wallet.CurrentGroup);
            GameManager.Instance.LoadCurrentLevel();
        }
        finally
        {
            IsDownloadingLevels = false;
        }
    }
}
