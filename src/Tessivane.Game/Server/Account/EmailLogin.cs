using Tessivane.Controllers;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Server.Cloud;
using Tessivane.Protocol.Client;

namespace Tessivane.Game.Server.Account;

/// <summary>An address whose mailed code the server has accepted. It is saved only once it is known to sign in.</summary>
internal sealed class EmailLogin(string address, int code)
{
    private readonly string _password = GameServerSettings.Current.PasswordPrefix + Numbers.Plain(code);

    private static CloudCopy Cloud => ServerManager.Instance.Cloud;
    private static GameServerController Controller => ServerManager.Instance.ServerController;

    /// <summary>Links a new address to this account. For one that has an account, restarts the game with that account's profile.</summary>
    /// <returns>A status. With any but 200 nothing has changed on this device.</returns>
    public async Task<int> Adopt() => await Controller.FindUserWithEmail(address) switch
    {
        ServerStatus.NotFound => await Link(),
        ServerStatus.Unauthorized => await Cloud.HoldingUploads(Recover),
        _ => ServerStatus.LocalFailure,
    };

    private async Task<int> Link()
    {
        Log.Warning("Check Email Result: 404, Linking New Email...");
        var status = await Controller.LinkEmailAuth(address, _password);
        if (status == ServerStatus.Ok)
            KeepLocalProfile();
        return status;
    }

    private async Task<int> Recover()
    {
        Log.Warning("Check Email Result: 401, Recover Account...");
        var server = Controller.GameServer;
        var (ownSession, wasChecked) = (server.Session, Cloud.IsChecked);
        if (await server.Authenticate(address, _password, create: false) is not ServerStatus.Ok and var refusal)
            return refusal;

        var recoveredSession = server.Session;
        try
        {
            var copy = await Cloud.Download();
            // Someone may have signed in by device meanwhile.
            server.Session = recoveredSession;
            // The address may be this account's own, as when the answer to a link was lost; its copy then only lags behind.
            var isOwnCopy = wasChecked && recoveredSession?.UserId == ownSession?.UserId;
            if (isOwnCopy && copy.Level.CurrentLevelId < ProfileHelper.Profile.Level.CurrentLevelId)
                KeepLocalProfile();
            else
                RestartWith(copy, isOwnCopy);
            return ServerStatus.Ok;
        }
        catch (ServerException error)
        {
            server.Session = ownSession;
            return error.Status;
        }
    }

    private void KeepLocalProfile()
    {
        Save();
        Cloud.UploadAll();
    }

    private void RestartWith(CloudProfile copy, bool isOwnCopy)
    {
        // The home goes first: what it saves as it closes belongs to the old profile.
        Scenes.Unload(SceneNames.Home);
        // So do the rooms' files of another account's game: they hold what it bought, which the copy knows nothing of.
        if (!isOwnCopy)
            BinaryDataManager.DeleteAll();
        copy.Commit();
        (Cloud.IsChecked, Cloud.Reload) = (true, ReloadState.None);
        Save();
        Log.Error("--- Recovery Done! Restarting game...");
        Scenes.Load(SceneNames.Loading);
    }

    private void Save()
    {
        CredentialStore.Save(address, _password);
        ProfileHelper.Profile.Wallet.ConfirmedEmailAddress = address;
        ProfileHelper.SaveWallet();
    }
}
