using Tessivane.Controllers;
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Server.Client;
using Tessivane.Models;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Server.Cloud;

/// <summary>
/// The profile's copy on the server. A saved record is uploaded, at most once a second, but only into the account whose copy
/// this install has checked: otherwise a fresh install, or another account's profile, would overwrite somebody's progress.
/// An upload that fails, as on a server whose disk is full, and a save that could not be sent, as while offline, are sent each
/// time the server answers the probe.
/// </summary>
public sealed class CloudCopy(ServerManager manager) : Component
{
    public const string Collection = CloudSave.Collection;
    public const string LevelKey = CloudSave.LevelKey;
    public const string StoryKey = CloudSave.StoryKey;
    public const string WalletKey = CloudSave.WalletKey;
    public const string DesignsKey = CloudSave.DesignsKey;

    internal const string CheckedAccountKey = "CloudCheckedAccount";
    private const string ReloadKey = "CloudReload";
    private const float UploadWindow = 1;

    private readonly Upload _level = new(LevelKey, 0.3f, profile => profile.Level);
    private readonly Upload _story = new(StoryKey, 0.6f, profile => profile.Story);
    private readonly Upload _wallet = new(WalletKey, 0.9f, profile => profile.Wallet);
    private readonly Upload _designs = new(DesignsKey, 1.2f, _ => BoughtDesigns.Read());
    private int _holds;
    private bool _failing;

    /// <summary>
    /// The signed-in account's copy has been looked at, and the local profile is the one to keep. Never while a record stands
    /// in for a damaged one: the fresh record would overwrite the copy's, which may hold what was lost.
    /// </summary>
    public bool IsChecked
    {
        get => GameServer.Session?.UserId == Stores.Preferences.GetString(CheckedAccountKey) && !CloudProfile.Records.Any(StandsIn);
        set => Stores.Preferences.SetString(CheckedAccountKey, value ? GameServer.RequireSession().UserId : "");
    }

    public ReloadState Reload
    {
        get => (ReloadState)Stores.Preferences.GetInt(ReloadKey);
        set => Stores.Preferences.SetInt(ReloadKey, (int)value);
    }

    private Upload[] Uploads => [_level, _story, _wallet, _designs];

    private bool IsBehind => Uploads.Any(upload => upload.Owed);

    private bool MayUpload => IsChecked && Reload != ReloadState.Pending && !IsDesignersTrial;

    private static bool IsDesignersTrial => LaunchOptions.Current.InEditor && !GameManager.Instance.StartedFromLoadingPage;

    private GameServerController Controller => manager.ServerController;
    private GameServer GameServer => Controller.GameServer;

    /// <summary>Uploads that fall due while the work runs wait for its end.</summary>
    public async Task<T> HoldingUploads<T>(Func<Task<T>> work)
    {
        _holds++;
        try
        {
            return await work();
        }
        finally
        {
            _holds--;
        }
    }

    /// <summary>
    /// Makes the copy this profile, whole, now: what was played while nothing could be uploaded, and records that are not saved
    /// yet, such as the story before its first pack is done, which would otherwise leave another game's in the copy.
    /// </summary>
    public void UploadAll()
    {
        if (!MayUpload)
            return;
        foreach (var upload in Uploads)
            Send(upload);
    }

    public async Task<bool> HasSavedDataOnServer()
    {
        if (await Controller.GetObject(Collection, LevelKey) is { } level)
            return CloudProfile.Parse<LevelProfile>(level).CurrentLevelId > 0;
        Log.Info("No level data with this id");
        return false;
    }

    /// <summary>Reads the copy and changes nothing here.</summary>
    public async Task<CloudProfile> Download()
    {
        var texts = await Task.WhenAll(CloudProfile.Records.Select(record => Controller.GetObject(Collection, record.Cloud)));
        return new CloudProfile(story: texts[0], level: texts[1], wallet: texts[2], designs: texts[3]);
    }

    /// <summary>Puts the copy's record in the place of each that stands in for a damaged one, and keeps the rest.</summary>
    public async Task RestoreStandIns()
    {
        var standing = CloudProfile.Records.Where(StandsIn).Select(record => record.Local).ToList();
        if (standing.Count == 0)
            return;
        Log.Warning($"CloudCopy - taking {string.Join(", ", standing)} from the copy, in place of the fresh ones");
        (await Download()).Commit(standing);
    }

    /// <summary>Empties the account for a new game.</summary>
    /// <exception cref="ServerException">The copy is still there.</exception>
    public async Task DeleteStorage()
    {
        Log.Info("deleting storage...");
        await Controller.UpdateMetadata(new UserMetaData());
        StorageKey[] objects =
        [
            new(Collection, LevelKey), new(Collection, StoryKey), new(Collection, WalletKey), new(Collection, DesignsKey),
            new(ServiceHandler.ServicesCollectionName, GameServer.FriendsHandler.ServiceKeyName),
            new(ServiceHandler.ServicesCollectionName, GameServer.ClanHandler.ServiceKeyName),
        ];
        if (!await GameServer.DeleteAllObjects(objects))
            throw new ServerException("The cloud copy could not be deleted.");
        await Task.WhenAll(GameServer.DeleteAllNotificationsAsync(), GameServer.UpdateDisplayName("", "0"));
        await Controller.SetUser();
        Log.Info("deleted storage and restored account data");
    }

    protected override void OnEnable()
    {
        manager.OnConnected += CatchUp;
        ProfileHelper.OnLevelSaved += OnLevelSaved;
        ProfileHelper.OnStorySaved += OnStorySaved;
        ProfileHelper.OnWalletSaved += OnWalletSaved;
        ProfileHelper.OnDesignsSaved += OnDesignsSaved;
    }

    protected override void OnDisable()
    {
        manager.OnConnected -= CatchUp;
        ProfileHelper.OnLevelSaved -= OnLevelSaved;
        ProfileHelper.OnStorySaved -= OnStorySaved;
        ProfileHelper.OnWalletSaved -= OnWalletSaved;
        ProfileHelper.OnDesignsSaved -= OnDesignsSaved;
    }

    private static bool StandsIn((string Local, string Cloud) record) => StorageManager.StandsIn(record.Local);

    private void OnLevelSaved() => OnSaved(_level);

    private void OnStorySaved() => OnSaved(_story);

    private void OnWalletSaved() => OnSaved(_wallet);

    private void OnDesignsSaved() => OnSaved(_designs);

    // A save that starts no upload of its own is owed, unless one is waiting to go, which takes the record as it is then: a save
    // made offline, or late in the second after the last upload, is sent once the server next answers the probe.
    private void OnSaved(Upload upload)
    {
        if (upload.Waiting is { IsDone: false })
            return;
        if (!manager.IsConnected || Clock.Elapsed < upload.WindowEnd)
        {
            upload.Owed = true;
            return;
        }

        upload.WindowEnd = Clock.Elapsed + UploadWindow;
        upload.Waiting = StartRoutine(SaveDataWithDelay(upload));
    }

    private IEnumerator<Wait> SaveDataWithDelay(Upload upload)
    {
        yield return Wait.Seconds(upload.Delay);
        while (_holds > 0)
            yield return Wait.Frame;

        if (MayUpload)
            Send(upload);
    }

    private void CatchUp()
    {
        if (!MayUpload)
            return;
        foreach (var upload in Uploads.Where(upload => upload is { Owed: true, Sending: false }))
            Send(upload);
    }

    // A record that cannot be read whole is not sent: it would overwrite what the copy holds of the rest.
    private void Send(Upload upload)
    {
        if (upload.Record(ProfileHelper.Profile) is { } record && StorageManager.ToJson(record) is { } json)
            SendAsync(upload, json).Forget();
    }

    // A run of failures is one line in the log, not one for each try.
    private async Task SendAsync(Upload upload, string json)
    {
        // Cleared before the reply, so that a save made while this one is on its way stays owed.
        (upload.Sending, upload.Owed) = (true, false);
        try
        {
            await GameServer.SaveObject(Collection, upload.Key, json, ServerStorageObject.OwnerRead);
            if (_failing && !IsBehind)
            {
                _failing = false;
                Log.Info("SaveObject - the cloud copy has caught up");
            }
        }
        catch (ServerException error)
        {
            upload.Owed = true;
            if (!_failing)
                Log.Error($"SaveObject - {error.Message}");
            _failing = true;
        }
        finally
        {
            upload.Sending = false;
        }
    }

    private sealed record Upload(string Key, float Delay, Func<ProfileModel, object?> Record)
    {
        public double WindowEnd { get; set; }
        public Routine? Waiting { get; set; }

        /// <summary>The copy is behind: its last upload failed, or a save has not been sent.</summary>
        public bool Owed { get; set; }

        public bool Sending { get; set; }
    }
}
