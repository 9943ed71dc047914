using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Account;
using Tessivane.Game.Server.Client;
using Tessivane.Models;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Controllers;

/// <summary>How pages and managers use the server: signing in, the account, and the server's events.</summary>
public sealed class GameServerController : GameEventRegistry
{
    private bool _savedAddressUnknown;

    public GameServerController() => GameServer = new GameServer(this);

    public GameServer GameServer { get; }

    /// <summary>None before the first sign-in, and from the start of each sign-in until it succeeds.</summary>
    public ServerUser? User { get; private set; }

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    public static void OpenPage(string pageName) => UiPageManager.Instance.ActivePage(pageName);

    public void Init() => GameServer.Init();

    /// <summary>With no e-mail, uses the confirmed one if its password is stored here. An empty e-mail means the device.</summary>
    /// <exception cref="ServerException">The sign-in succeeded, but the account could not be read.</exception>
    private static (string Address, string Password)? SavedEmailLogin() =>
        Wallet.ConfirmedEmailAddress is not "" and var address && CredentialStore.Load(address) is { } saved ? (address, saved) : null;

    public async Task<int> Authenticate(bool create, string? email = null, string? password = null)
    {
        var testAccount = LaunchOptions.Current.InEditor ? GameServerSettings.Current.TestAccountEmail : "";
        var bySaved = false;
        if (testAccount != "")
            email = null;
        else if (email is null && !_savedAddressUnknown && SavedEmailLogin() is { } saved)
            ((email, password), bySaved) = (saved, true);

        Log.Info("ServerController.Authenticate");
        User = null;
        var status = await GameServer.Authenticate(email, password, create, testAccount);
        // A server that has no account for the confirmed address, such as one whose database was replaced by a fresh one, is
        // signed in to by the device, for the rest of the run. The address and its password stay for a server that knows them.
        if (bySaved && status is ServerStatus.NotFound or ServerStatus.Forbidden)
        {
            Log.Warning($"ServerController.Authenticate - the server has no account for the confirmed address ({status}): signing in by the device");
            _savedAddressUnknown = true;
            status = await GameServer.Authenticate("", null, create, testAccount);
        }

        if (status == ServerStatus.Ok)
            User = await GameServer.GetUserAsync();
        return status;
    }

    public async Task SetUser()
    {
        try
        {
            User = await GameServer.GetUserAsync();
        }
        catch (ServerException error)
        {
            Log.Error($"SetUser error - {error}");
        }
    }

    public void ReLogin() => ReLoginAsync().Forget();

    public Task<int> FindUserWithEmail(string email) => GameServer.CheckEmail(email);

    public Task<int> LinkEmailAuth(string email, string password) => GameServer.LinkEmailAuth(email, password);

    /// <summary>Whether a sign-in goes by the device's id, for want of a confirmed address whose password is kept.</summary>
    public bool SignsInByDevice => (_savedAddressUnknown || SavedEmailLogin() is null) && !(LaunchOptions.Current.InEditor && GameServerSettings.Current.TestAccountEmail != "");

    public Task<string> EmailCode(string email, bool recovery) => Call(RpcNames.EmailCode, new EmailData(email, recovery));

    public Task<string> ConfirmEmailCode(int code) => Call(RpcNames.ConfirmCode, new ConfirmData(code, Wallet.CodeEmailAddress));

    public async Task<GiftCodeResponseData> CheckGiftCode(string code) =>
        ServerJson.TryRead<GiftCodeResponseData>(await Call(RpcNames.CheckGiftCode, new GiftCodeData(code)))
        ?? throw new ServerException("The reply to a gift code cannot be read.");

    public Task UpdateMetadata(UserMetaData metadata) => Call(RpcNames.UpdateMetadata, metadata);

    /// <exception cref="ServerException">The account could not be read afterwards.</exception>
    public async Task<int> UpdateDisplayName(string displayName, string avatarName)
    {
        if (string.IsNullOrEmpty(User?.Username))
            await Reconnect();
        var status = await GameServer.UpdateDisplayName(displayName, avatarName);
        User = await GameServer.GetUserAsync();
        Log.Warning("Updated display name to " + displayName);
        return status;
    }

    /// <summary>Tells the player how it went, and never throws.</summary>
    public Task<bool> SendReport(string reportedObjectId, string message, ReportType type) =>
        PlayerReports.Send(this, reportedObjectId, message, type);

    /// <summary>Writes for the player's own eyes, without waiting. A failure is logged.</summary>
    public void SaveObject(string collection, string key, string value) =>
        Attempt.InBackground(nameof(SaveObject), () => GameServer.SaveObject(collection, key, value, ServerStorageObject.OwnerRead));

    public Task<string?> GetObject(string collection, string key) => GameServer.GetObject(collection, key);

    public Task<string> GetSystemObject(string collection, string key) => GameServer.GetSystemObject(collection, key);

    public Task<List<string>> ListSystemObjects(string collection, int count) => GameServer.ListSystemObjects(collection, count);

    public Task<bool> DeleteObjects(string collection, string key) => GameServer.DeleteObjects(collection, key);

    public Task<string> GetVersion() => GetSystemObject(SystemCollections.Config, "version");

    private Task<string> Call<T>(string rpcName, T payload) => GameServer.CallRPC(rpcName, ServerJson.Write(payload));

    private async Task<bool> Reconnect()
    {
        if (await Authenticate(create: false) != ServerStatus.Ok)
            return false;
        return ServerManager.Instance.IsConnected = true;
    }

    private async Task ReLoginAsync()
    {
        if (!await Reconnect())
            return;
        await GameServer.ClanHandler.Connect();
    }
}
