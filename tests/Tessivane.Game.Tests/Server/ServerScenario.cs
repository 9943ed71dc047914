/*
 * Gives the server tests a fresh TestServer and a common way to act on both ends of the
 * connection. Player, Press, SaveAll and WaitForOffer work through the game as a user would, while
 * Cloud, SetCloud and SetRecord reach into the server's storage directly and bypass the game. That
 * lets a test compare the two sides or plant data that the game did not write. The waits are in
 * game time and follow the limit of one upload a second.
 */
using System.Text.RegularExpressions;
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Server.Boot;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Server;

/// <summary>A real server for each test, and the moves that the start-up tests share.</summary>
public abstract partial class ServerScenario : IDisposable
{
    protected const string Address = "taraneh@example.com";

    /// <summary>
    /// xUnit creates a new instance for each test case, so no accounts or saves carry over from one
    /// case to the next.
    /// </summary>
    private protected ServerScenario(string? contentFolder = null) => Server = new TestServer(contentFolder: contentFolder);

    protected TestServer Server { get; }

    /// <summary>Every line that the players' games have logged.</summary>
    protected List<LogEntry> Logged { get; } = [];

    public virtual void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Clears the preferences and keeps the device's id.</summary>
    protected static GameDriver Reinstall(GameDriver game)
    {
        game.Host.Restart();
        Stores.Preferences.DeleteAll();
        return game;
    }

    /// <summary>Taps a button of a box once the box has stopped growing.</summary>
    protected static void Press(GameDriver game, Button button)
    {
        // A button may exist before its box is shown, so this waits for it to become active before
        // the growing time is counted.
        game.RunUntil(() => button.IsActiveInTree);
        game.Run(0.6f);
        game.Tap(button);
    }

    /// <summary>
    /// The first wait lets an upload already under way use up its second, so the three saves fall
    /// into a new one. The second wait gives their shared upload time to arrive.
    /// </summary>
    protected static void SaveAll(GameDriver game)
    {
        game.Run(1.1f);
        ProfileHelper.SaveLevelMode();
        ProfileHelper.SaveStoryMode();
        ProfileHelper.SaveWallet();
        game.Run(1.1f);
    }

    protected static UIAccountRecoveryPage WaitForOffer(GameDriver game)
    {
        // The page can be found while it is still hidden, so IsShown is what tells that the offer
        // has been made.
        var offer = game.Find<UIAccountRecoveryPage>();
        game.RunUntil(() => offer.IsShown);
        game.Run(3);
        return offer;
    }

    /// <summary>
    /// Needs a signed-in game, since Session is dereferenced without a check.
    /// </summary>
    protected static string NameOf(GameDriver game) => game.ServerController.GameServer.Session!.Username;

    /// <summary>A signed-in player at home, whose progress is on the server.</summary>
    protected GameDriver Player(int level = 8, int coins = 700)
    {
        var game = new GameDriver().On(Server).With(level, coins, stars: 3);
        // A List does not stand up to additions from several threads, hence the lock. Only games
        // made by Player are recorded.
        game.Host.Logged += entry => { lock (Logged) Logged.Add(entry); };
        game.StartHome().SignIn();
        SaveAll(game);
        return game;
    }

    /// <summary>
    /// Expects the save to exist. The result is passed on as not null, so a missing one shows up as
    /// an exception in the caller.
    /// </summary>
    protected T Cloud<T>(string username, string key) =>
        StorageManager.FromJson<T>(Server.Operate(op => op.ReadSaveAsync(username, new("Game", key))))!;

    protected int CloudCoins(string username) => Cloud<WalletProfile>(username, "Wallet").CoinCount;

    /// <summary>
    /// The text is stored as given, so a test can plant partial or unreadable saves.
    /// </summary>
    protected void SetCloud(string username, string key, string json) =>
        Server.Operate(op => op.WriteSaveAsync(username, new("Game", key), json));

    protected void SetRecord(string collection, string key, string json) => Server.Operate(op => op.SetRecordAsync(collection, key, json));

    /// <summary>
    /// Tests pass this method to SendCode instead of its result, so the mail is read only when the
    /// code is needed. Six digits inside a longer number do not match, and without a match the
    /// result is empty.
    /// </summary>
    protected string MailedCode() => SixDigits().Match(Server.LastMail).Value;

    [GeneratedRegex(@"\b[0-9]{6}\b")]
    private static partial Regex SixDigits();
}
