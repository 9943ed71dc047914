/*
 * Stocks a test server with rival clans and a home clan, so that the social screens have rankings,
 * members, chat and friends to show. Populate makes the rivals first, then has either the given
 * player or an extra found the home clan, joins seven mates to it, and lets them mingle only with
 * a player. KickFromHome depends on the founder that Populate keeps when it gets no leader. The
 * extras made by Person collect in one list, which Dispose empties of its connections by disposing
 * each.
 */
using Tessivane.Game.App.Motion;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;
using Tessivane.Tools.Driving;


namespace Tessivane.Tools.Gallery;

/// <summary>Fills a server with clans, members and chat to look at.</summary>
internal sealed class Neighbourhood(TestServer server) : IDisposable
{
    /// <summary>
    /// Public because SocialScreens finds the clan's row in the join list by this text.
    /// </summary>
    public const string HomeClan = "بادگیرهای کاشان";

    private const string Motto = "هر روز بازی می‌کنیم، هوای هم را داریم و قلب را از کسی دریغ نمی‌کنیم.";
    private const int HomeIcon = 20;

    private static readonly string[] Names = ["مهسا", "عمو نادر", "نازنین", "پشمکِ کوچولو", "آقاجون", "خانم معلم", "کیان", "سهراب"];
    private static readonly (string Name, int Icon)[] Rivals =
    [
        ("شیرهای البرز", 11), ("گل‌های قمصر", 16), ("انارستان", 0), ("چای قندپهلو", 7), ("گلستان", 15), ("ماهی‌های حوض", 8),
        ("کاروان کویر", 13), ("شب یلدا", 3), ("گل و بلبل", 9), ("تار و تنبک", 25), ("گلاب و زعفران", 28),
    ];

    private readonly List<Extra> _people = [];
    private (Extra Founder, ServerGroup Clan)? _home;

    /// <param name="leader">Founds the home clan, when given, and has mail waiting.</param>
    public void Populate(GameDriver? leader)
    {
        foreach (var (index, (name, icon)) in Rivals.Index())
        {
            // Founders' levels fall by 23 a clan, from 445 at index 0 to 215 at index 10.
            var founder = Person(index, 445 - index * 23);
            var clan = founder.Found(name, Motto, icon);
            // Integer division shrinks the clans down the list: four members up to index 2, three
            // up to 5, two up to 8, then one. At index 12 there would be none, and members[0]
            // below would throw.
            var members = Enumerable.Range(1, 4 - index / 3).Select(n => Person(index + n, 400 - index * 17 - n * 9).Join(clan)).ToList();
            founder.Reach(445 - index * 23 + 1);
            members[0].Reach(401);
            // The product comes before the remainder: index 5 gives 401 + 35 = 436, but index 6
            // gives 401 + 42 % 40 = 403.
            members[0].Reach(401 + index * 7 % 40);
        }

        var home = leader is null ? FoundWithoutThePlayer() : Found(leader);
        var mates = Enumerable.Range(0, 7).Select(n => Person(n, 212 - n * 29).Join(home)).ToList();
        if (leader is not null)
            Mingle(leader, mates);
    }

    /// <summary>Has the home clan take in a player who has none, and then remove them, so that the notice waits in their mail.</summary>
    public void KickFromHome(GameDriver game)
    {
        // Set only when Populate was given no leader, so call that first.
        var (founder, clan) = _home ?? throw new InvalidOperationException("The player leads the home clan.");
        game.Join(clan).Settle();
        founder.Kick(game.User.Id);
        game.Hears(() => game.Clans.Clan is null && Online.Server.Notifications.Count == 1);
    }

    public void Dispose() => _people.ForEach(person => person.Dispose());

    private ServerGroup FoundWithoutThePlayer()
    {
        // The mates take names 0 to 6, which leaves index 7 free for the founder.
        var founder = Person(7, 164);
        _home = (founder, founder.Found(HomeClan, Motto, HomeIcon));
        return _home.Value.Clan;
    }

    private static ServerGroup Found(GameDriver game) =>
        game.Host.Await(game.Clans.Membership.CreateClan(HomeClan, Motto, ClanFlag.Offered(HomeIcon).Code, "fa", open: true, 35)).Clan!;

    private static void Mingle(GameDriver game, List<Extra> mates)
    {
        void Send(MessageType type, string text) => game.Host.Await(game.Clans.Chat.SendChat(type, text, "", ""));

        mates[1].Say("سلام به همگی، صبح شنبه‌تون بخیر!");
        Send(MessageType.Lives, ServerJson.Write(new ClanChatLivesMessageData([])));
        // The request for lives was sent just before, so it is taken as the last message; anything
        // said in between would be helped instead.
        var request = game.Host.Await(game.Clans.Chat.ListClanMessages())[^1];
        mates.Take(2).ToList().ForEach(mate => mate.Help(request.MessageId));
        mates[6].Leave();
        mates[0].Say("بچه‌ها مرحلهٔ ۲۱۲ رو کی رد کرده؟ سه روزه پشتش موندم و هر بار فقط یه حرکت کم میارم.");
        Send(MessageType.Message, "موشک و بمب رو کنار هم بذار، حله!");
        var plea = mates[2].AskForLives();
        mates.Skip(3).Take(3).ToList().ForEach(mate => mate.Help(plea.MessageId));
        mates[0].Say("وای رد شد! دمت گرم ترانه");

        foreach (var mate in mates.Take(5))
            mate.EnterCode(game.User.Username);
        // Five mates entered the code, but only four are added here, which leaves out mates[4].
        foreach (var mate in mates.Take(4))
            game.Host.Await(game.Friends.AddFriend(mate.Username, acceptingRequest: true));
    }

    private Extra Person(int index, int level)
    {
        // Names and avatars are read at the same wrapped index, so both lists need the same
        // length: index 11 takes entry 3 of each.
        _people.Add(new Extra(server, Names[index % Names.Length], level, avatar: new[] { 3, 2, 9, 4, 5, 6, 0, 8 }[index % Names.Length]));
        return _people[^1];
    }
}
