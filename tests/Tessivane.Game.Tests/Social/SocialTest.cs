/*
 * Gives each social test a private server with a clock of its own, and the helpers to put players
 * on it and read their pages. Player starts a full game that is online on this server, while Extra
 * makes a lighter participant for the other side of a clan or a friendship. Both are registered
 * through Keep, so Dispose can close them without the test's help.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Social.Clans.Chat;
using Tessivane.Game.Social.Clans.MyClan;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Clans.Widgets;
using Tessivane.Protocol;
using Tessivane.Protocol.Records;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Social;

/// <summary>A server of the test's own, and the players on it.</summary>
public abstract class SocialTest : IDisposable
{
    protected const string ChatTab = "گفت‌وگو";

    private readonly List<IDisposable> _people = [];

    /// <summary>
    /// ServerTime is set by its initialiser, which runs before this body, so the server gets a
    /// finished clock.
    /// </summary>
    protected SocialTest() => Server = new TestServer(ServerTime);

    protected TestServer Server { get; }

    /// <summary>The server's clock, which keeps the game's limits on a player too: each game has a clock of its own.</summary>
    protected VirtualTime ServerTime { get; } = new();

    protected static string BadWord =>
        File.ReadLines(Path.Combine(ContentFolder.Locate(), WordFilter.ListPath)).Last(line => line != "" && line[0] != '#');

    public void Dispose()
    {
        // Players go before the server they are connected to.
        _people.ForEach(person => person.Dispose());
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The last toast is this one, and any errors logged on the way to it were expected.</summary>
    protected static void AssertRefused(GameDriver game, string toast)
    {
        Assert.Equal(toast, game.LastToast);
        // A refusal must also end the wait: a spinner still turning would leave the player stuck
        // behind it.
        Assert.False(UIFloatingMessagePage.Instance.IsSpinnerActive);
        game.Host.Errors.RemoveAll(error => error.Level == LogLevel.Error);
    }

    protected static List<string> Chat(GameDriver game) =>
        [.. game.Find<ChatFeed>().Lines.OfType<UIClanChatMessageItem>().Select(line => line.Text)];

    protected static List<UIClanMemberItem> Members(GameDriver game) => game.Find<UIMyClanTab>().FindAll<UIClanMemberItem>();

    protected static ServerGroup Found(GameDriver game, string name = "انارستان", int icon = 0) =>
        game.Host.Await(game.Clans.Membership.CreateClan(name, "", ClanFlag.Offered(icon).Code, "fa", open: true, 35)).Clan!;

    protected static void ClosePage<T>(GameDriver game) where T : BaseUiPage
    {
        game.Close<T>();
        game.WaitFor<HomeUiPage>();
    }

    protected GameDriver Player(int level = 40, int coins = 0, Action<ProfileModel>? profile = null) =>
        Keep(new GameDriver().With(level, coins).With(profile ?? (_ => { })).StartOnline(Server));

    protected Extra Extra(string name = "سهراب", int level = 40) => Keep(new Extra(Server, name, level));

    private T Keep<T>(T person) where T : IDisposable
    {
        _people.Add(person);
        return person;
    }
}
