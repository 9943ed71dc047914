/*
 * Gives screens short static paths into the ServerManager singleton, and a spinner to hold over a
 * wait. The properties keep no state: each reads through the live instance, so ServerManager must
 * exist first.
 */
using Tessivane.Controllers;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Friends;
using Tessivane.Models;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Server;

/// <summary>What screens use of the server.</summary>
public static class Online
{
    public static GameServerController Controller => ServerManager.Instance.ServerController;

    public static GameServer Server => Controller.GameServer;

    public static ClanHandler Clans => Server.ClanHandler;

    public static FriendsHandler Friends => Server.FriendsHandler;

    public static ServerUser? User => Controller.User;

    /// <summary>
    /// Both are needed, since a session can outlast the connection that the last probe found lost.
    /// </summary>
    public static bool IsSignedIn => ServerManager.Instance.IsConnected && Server.Session is not null;

    public static async Task<T> BehindSpinner<T>(Task<T> work)
    {
        // The work is already running when it arrives here. The other overload waits for it, and a
        // failure is thrown from that wait; the second await then only takes the finished result.
        await BehindSpinner(() => work);
        return await work;
    }

    /// <summary>Covers the screen, so that nothing is tapped twice, until the work ends in any way.</summary>
    public static async Task BehindSpinner(Func<Task> work)
    {
        UIFloatingMessagePage.Instance.SetLoadingSpinnerActive(true);
        try
        {
            await work();
        }
        finally
        {
            UIFloatingMessagePage.Instance.SetLoadingSpinnerActive(false);
        }
    }
}
