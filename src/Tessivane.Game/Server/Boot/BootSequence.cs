/*
 * Brings the game from its first frame to a loaded level, online if the server allows it and
 * offline otherwise. Run prepares the session, lets SettleProfile sign in and choose the profile
 * while the cloud copy holds uploads, then loads the extras and the current level. SignIn sets
 * _online and _storyData, which the later steps read, so it must come before them. Most server
 * steps go through Attempt, which turns an exception into false, and a failed sign-in or cloud
 * check leads to GoToOfflineMode. Only a forced update makes Run return false.
 */
using Tessivane.Controllers;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Server.Cloud;
using Tessivane.Game.Server.Config;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Game.Server.Boot;

/// <summary>From the first frame to the scene hand-over. Whatever the server fails to do, the game goes on without it.</summary>
internal sealed class BootSequence(UILoadingScreenPage page)
{
    /// <summary>
    /// The level at which events are fetched, and from which going offline shows the hint. Level 12
    /// itself counts.
    /// </summary>
    private const int FirstEventLevel = 12;
    private const int LowMemoryMegabytes = 2000;

    private readonly BootDownloads _downloads = new(page);
    /// <summary>
    /// Null until the sign-in has read it. OfferRecovery writes it to the profile again when that
    /// has been replaced.
    /// </summary>
    private StoryGroupData? _storyData;
    private bool _mustUpdate;

    // Not the manager's flag, which the probe raises whenever the server answers, even if it has refused the sign-in.
    private bool _online;

    private static ServerManager Server => ServerManager.Instance;
    private static GameServerController Controller => Server.ServerController;
    private static CloudCopy Cloud => Server.Cloud;
    private static ProfileModel Profile => ProfileHelper.Profile;

    /// <returns>False when the game may not run until it has been updated.</returns>
    public async Task<bool> Run()
    {
        Prepare();
        if (!await Cloud.HoldingUploads(SettleProfile))
            return false;

        // Null story data skips the extras even when online, but InitServices below still runs.
        if (_online && _storyData is not null)
            await LoadOnlineExtras();
        if (_online)
        {
            page.SetLoadingFillBar(0.31f);
            Log.Guard(Server.InitServices);
        }
        else if (Profile.Wallet.ButlerData.EventData is { eventName.Length: > 0 } saved)
        {
            Log.Warning($"Is Offline But Has Active Event, event name: {saved.eventName}, type: {saved.eventType}");
            Log.Guard(() => Controller.GameServer.GameEventHandler.LoadEventAsset(saved));
        }

        Log.Warning("Done loading stuff");
        Log.Guard(GameManager.Instance.LoadCurrentLevel);
        page.SetLoadingFillBar(0.33f);
        return true;
    }

    private void Prepare()
    {
        UIFloatingMessagePage.Instance.SetLoadingSpinnerActive(false);
        // Shifting by 20 turns bytes into whole megabytes: 2,097,152,000 bytes give 2000 and keep
        // the normal quality, one byte less gives 1999 and lowers it.
        if (GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20 < LowMemoryMegabytes)
        {
            Log.Warning("less than ideal amount, switching to low quality graphics.");
            Host.Current.LowQuality = true;
        }

        Server.IsConnected = false;
        Controller.Init();
        (Controller.RunningGameEvents, Controller.AllGameEventsData) = ([], []);
        page.SetLoadingFillBar(0.05f);
    }

    /// <summary>Decides which profile is played: the local one, the server's, or a new one.</summary>
    private async Task<bool> SettleProfile()
    {
        // An unreachable server skips the sign-in altogether. A refused sign-in returns without
        // throwing, so Attempt gives true and _online just stays false.
        if (!ServerAccess.IsReachable || !await Attempt(SignIn, "Authentication failed"))
            GoToOfflineMode();
        // Stops before the packs and the cloud copy are touched, since a forced update ends this
        // boot.
        if (_mustUpdate)
            return false;

        BootDownloads.UpdateCurrentGroupBasedOnPackNumber();
        Log.Info($"Server connected: {_online}");
        page.SetLoadingFillBar(0.12f);
        // A check that throws takes the game offline for this run, though the sign-in itself
        // succeeded.
        if (_online && !await Attempt(OfferRecovery, "Checking the cloud copy failed"))
            GoToOfflineMode();
        return true;
    }

    private async Task SignIn()
    {
        Log.Info("Authenticating...");
        var status = await Controller.Authenticate(create: true);
        if (status != ServerStatus.Ok || Controller.User is not { } user)
        {
            Server.IsConnected = false;
            // Only an account tied to the device can be lost with its id; other refusals are just
            // logged.
            if (Controller.SignsInByDevice && DeviceId.IsLost)
                await OfferEmailRecovery();
            else
                Log.Error($"Authentication failed with code: {status}");
            return;
        }

        Log.Info("Authenticated code 200");
        Log.Warning("Authenticated, meta data: " + user.Metadata);
        page.ShowUsername(user.Username);
        // Pending means that an earlier load began but did not finish, so it is repeated even when
        // the metadata no longer asks for it.
        if (Cloud.Reload == ReloadState.Pending || ServerJson.TryRead<UserMetaData>(user.Metadata) is { ForceDownloadProfile: true })
            await ReloadProfile();
        // Reached only when nothing in the reload threw; after a failure the state stays as it
        // was, for the next sign-in to go by.
        Cloud.Reload = ReloadState.None;

        Server.IsConnected = _online = true;
        // Not awaited, so slow news doesn't hold up the boot, and its failure is only logged.
        Attempt(Server.LoadNews, "Loading the news failed").Forget();
        var (force, update) = await Server.HasForceUpdate();
        // Kept in the field as well as written to the profile, because OfferRecovery may have to
        // write it to another profile.
        Server.UpdateStoryData(_storyData = await Server.GetStoryData());
        Log.Warning($"Enabled Pack : {_storyData.Pack}, dev: {_storyData.Dev?.Pack}");
        if (!Server.DevMode && (force || update))
            await OfferUpdate(force);
    }

    /// <summary>
    /// Sending the code needs an account, so a new id signs in to a new one, which holds nothing until the copy has been checked.
    /// Once the address's account has been taken back, the game boots again; without it, the new account is the player's.
    /// </summary>
    private async Task OfferEmailRecovery()
    {
        Log.Warning("The device id is lost: offering to take the account back by e-mail");
        page.LostIdPage.SetActive(true);
        await page.Until(() => page.LostIdPage.SelectionDone);
        // Leaves _online false, so a player who declines goes on offline with the local profile.
        if (!page.LostIdPage.ChoseEmail)
            return;

        DeviceId.Renew();
        if (await Controller.Authenticate(create: true) != ServerStatus.Ok)
            return;
        // Raised for the e-mail tab while _online stays false; SignIn sets that once the account
        // is settled.
        Server.IsConnected = true;
        page.EmailTab.ShowRecovery(Profile.Wallet.ConfirmedEmailAddress);
        await page.Until(() => !page.EmailTab.IsShown);
        // Runs the whole sign-in again, because the story data and the update check have not been
        // read for this account yet.
        await SignIn();
    }

    private async Task ReloadProfile()
    {
        Log.Warning("Force Download Profile is on!");
        page.SetLoadingFillBar(0.06f);
        // Skips the load when an earlier one finished but its report did not. The packs and the
        // report are then done again, without replacing the profile a second time. An unchecked
        // copy is loaded in any case.
        if (Cloud.Reload != ReloadState.Unreported || !Cloud.IsChecked)
        {
            // Set before the load, so that one which throws halfway is still Pending at the next
            // sign-in.
            Cloud.Reload = ReloadState.Pending;
            await Server.LoadServerData();
            (Cloud.Reload, Cloud.IsChecked) = (ReloadState.Unreported, true);
        }

        page.SetLoadingFillBar(0.07f);
        await _downloads.DownloadRequiredPacksAndBundles();
        page.SetLoadingFillBar(0.08f);
        // Comes after the load and the downloads. If either this or the downloads throw, Reload
        // stays Unreported, and the next attempt need not load the data again.
        await Controller.UpdateMetadata(new UserMetaData(Level: Profile.Level.CurrentLevelId));
        page.SetLoadingFillBar(0.1f);
        Log.Warning("Force Download Profile finished...");
    }

    private async Task OfferUpdate(bool force)
    {
        // Sets _mustUpdate in the same call that shows the page. A forced update is not waited
        // for, since its page never reports a selection; SettleProfile sees the flag and ends the
        // boot.
        page.UpdatePage.SetActive(true, _mustUpdate = force);
        if (!force)
            await page.Until(() => page.UpdatePage.SelectionDone);
    }

    private async Task OfferRecovery()
    {
        var outcome = await new RecoveryOffer(page).Run();
        // A profile that has been replaced has lost the story gate that the sign-in wrote.
        if (outcome != RecoveryOutcome.LocalProfile)
            Server.UpdateStoryData(_storyData!);
        // Fetches what the restored profile needs. The result replaces the sign-in's story data,
        // and a null one makes Run skip the online extras.
        if (outcome == RecoveryOutcome.CloudCopy)
            _storyData = await _downloads.DownloadRequiredPacksAndBundles();
    }

    private async Task LoadOnlineExtras()
    {
        page.SetLoadingFillBar(0.2f);
        if (Profile.Wallet.HasUpdateReward())
            await Attempt(Server.GetUpdateData, "Reading the update reward failed");
        page.SetLoadingFillBar(0.21f);
        if (Profile.Level.LevelNumber >= FirstEventLevel)
            await Attempt(LoadEvents, "Listing events failed");
        page.SetLoadingFillBar(0.22f);
    }

    private async Task LoadEvents()
    {
        Log.Warning("Listing event objects...");
        var events = await Controller.GameServer.GameEventHandler.GetAllEvents();
        Log.Warning($"Done getting events, count: {events.Count}x events overall");
        if (events.Count == 0)
            return;
        await _downloads.DownloadEvents(events);
        Log.Warning("Done downloading events");
    }

    /// <summary>
    /// Lowers both flags, because the sign-in may have raised them before it failed, as when
    /// GetStoryData throws. Level 11 gets no hint, level 12 does.
    /// </summary>
    private void GoToOfflineMode()
    {
        Log.Warning("NetworkReachability.NotReachable - Going Offline Mode.");
        Server.IsConnected = _online = false;
        if (Profile.Level.LevelNumber >= FirstEventLevel)
            page.ShowOfflineHint();
    }

    /// <summary>
    /// True means only that the step did not throw, not that it reached its goal. Cancellation
    /// passes through, so a boot whose page has been destroyed stops instead of going on offline.
    /// </summary>
    private static async Task<bool> Attempt(Func<Task> step, string failure)
    {
        try
        {
            await step();
            return true;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Error($"{failure}, exception: {error}");
            return false;
        }
    }
}
