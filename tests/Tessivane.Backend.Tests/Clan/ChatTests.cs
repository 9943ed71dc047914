/*
 * These tests exercise clan chat over real sockets: delivery, history, storage bounds, cleaning of
 * text, kicks, requests for lives, reconnecting, and relaying between two servers through Redis.
 * Players send lines with SayAsync and read what arrives from their Messages and Notifications
 * inboxes, in order of arrival, so an item that a test leaves unread is what its next read
 * returns. Many loops move the test clock by two seconds for each line, because the server would
 * otherwise refuse a member's lines as too fast.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;
using static Tessivane.Backend.Tests.Support.Player;

namespace Tessivane.Backend.Tests.Clan;

public sealed class ChatTests : ServerTest
{
    [Fact]
    public async Task AMessageReachesEveryMemberUnderTheSendersRealName()
    {
        var (clan, members) = await NewClanAsync(2);
        await Client.UpdateAccountAsync(members[0], "ترانه", "3");
        var channel = await members[0].Socket.JoinChatAsync(clan);
        Assert.Equal(2, channel.Presences.Count);

        var ack = await members[0].SayAsync(channel.Id, "سلام <b>");

        // The sender supplies only the text. The server adds the display name and avatar from the
        // account, keeps the username apart from them, and takes the times from the test clock,
        // which has not moved.
        var expected = new ChatMessage
        {
            ChannelId = channel.Id,
            GroupId = clan,
            MessageId = ack.MessageId,
            SenderId = members[0].Id,
            Username = members[0].Username,
            Content = """{"type":"Message","message":"سلام <b>","name":"ترانه","avatar":"3"}""",
            CreateTime = "2027-03-17T12:00:00Z",
            UpdateTime = "2027-03-17T12:00:00Z",
        };
        // The same record has to reach the sender, the other member and the stored history, where
        // it comes last because history runs from oldest to newest.
        Assert.Equal(expected, await members[0].Messages.NextAsync());
        Assert.Equal(expected, await members[1].Messages.NextAsync());
        Assert.Equal(expected, (await Client.ListChannelMessagesAsync(members[1], channel.Id))[^1]);
    }

    [Fact]
    public async Task HistoryIsTheNewestHundredOldestFirstAndHoldsNothingMalformed()
    {
        var (clan, members) = await NewClanAsync(1);
        for (var i = 0; i < 105; i++)
        {
            await members[0].SayAsync(clan, $"line {i}");
            Clock.Now += TimeSpan.FromSeconds(2);
        }

        await AssertRefused(
            400,
            members[0].SayAsync(clan, ""),
            members[0].SayAsync(clan, new string('x', ServerLimits.ChatText + 1)),
            members[0].SayAsync(clan, "x", (MessageType)6),
            members[0].Socket.WriteChatMessageAsync(clan, "not json"));

        var history = await Client.ListChannelMessagesAsync(members[0], clan);
        Assert.Equal(Enumerable.Range(5, 100).Select(i => $"line {i}"), history.Select(TextOf));
    }

    [Fact]
    public async Task AClanKeepsItsNewestLinesAndWhatItKeepsCountsTowardTheServersStorage()
    {
        // Small enough that the test can reach both bounds with a few hundred lines.
        Limits = new VolumeLimits { ChatLinesKept = 150, StorageBytes = 80_000 };
        await RestartAsync();
        var (chatty, talkers) = await NewClanAsync(1);
        var (quiet, writers) = await NewClanAsync(1, "others");
        // The fixed width of 205 characters makes lines take about equal room, whatever their
        // number.
        string Line(int i) => $"{i:D4} {new string('x', 200)}";
        // Returns the number of the first line that is refused, or from + 300 if none is. The
        // clock moves before each attempt, so a refusal comes from storage and not from the pace
        // of chat.
        async Task<int> SayUntilRefusedAsync(Player player, string clan, int from)
        {
            var i = from;
            for (; i < from + 300; i++)
            {
                Clock.Now += TimeSpan.FromSeconds(2);
                if (await StatusOf(player.SayAsync(clan, Line(i))) != 200)
                    break;
            }

            return i;
        }

        // Far more than the bound would hold if every line were kept.
        for (var i = 0; i < 600; i++)
        {
            await talkers[0].SayAsync(chatty, Line(i));
            Clock.Now += TimeSpan.FromSeconds(2);
        }

        Assert.Equal(Enumerable.Range(500, 100).Select(Line), (await Client.ListChannelMessagesAsync(talkers[0], chatty)).Select(TextOf));
        var refusedAt = await SayUntilRefusedAsync(writers[0], quiet, 0);
        // Staying below 100 matters for the count that follows: the quiet clan's lines and its
        // joining line then fit in one history of 100.
        Assert.InRange(refusedAt, 10, 99);
        Assert.Equal(507, await StatusOf(writers[0].SayAsync(quiet, Line(refusedAt))));
        var quietLines = await Client.ListChannelMessagesAsync(writers[0], quiet);
        Assert.Equal(refusedAt, quietLines.Count(line => line.Code == ChatCode.Message));
        Assert.All(quietLines, line => Assert.True(line.Code is ChatCode.Message or ChatCode.Joined));

        // A clan that is at its number of lines forgets one for each that it takes, so it goes on chatting.
        await talkers[0].SayAsync(chatty, Line(600));
        // The storage in use has to be known again after a restart, or the full server would take
        // this line. Sockets do not survive the restart, so the writer connects first.
        await RestartAsync();
        await writers[0].ConnectAsync();
        Assert.Equal(507, await StatusOf(writers[0].SayAsync(quiet, Line(refusedAt))));

        // Fewer lines kept, from the next start, frees room.
        Limits = new VolumeLimits { ChatLinesKept = 100, StorageBytes = 80_000 };
        await RestartAsync();
        await writers[0].ConnectAsync();
        // The range ends at 600, so the line sent while storage was full was kept.
        Assert.Equal(Enumerable.Range(501, 100).Select(Line), (await Client.ListChannelMessagesAsync(talkers[0], chatty)).Select(TextOf));
        // Going from 150 to 100 lines drops about 50 lines of over 200 characters, which is room
        // for well over the ten more lines asked for here.
        Assert.True(await SayUntilRefusedAsync(writers[0], quiet, refusedAt) > refusedAt + 10);
    }

    [Fact]
    public async Task ControlCharactersAreStrippedFromWhatMembersWrite()
    {
        var (clan, members) = await NewClanAsync(2);
        // Mixes direction, bell, escape, zero-width space and next-line characters with two that
        // must survive: the line feed, and the zero-width non-joiner that Persian spelling needs.
        // Only the escape character itself goes, so its "[2J" remains as ordinary text.
        var ack = await members[0].SayAsync(clan, "\u202Eسلام\a\u001B[2J دوست\u200B‌ها\nخوبی؟\u0085");
        Assert.Equal(ack.MessageId, (await members[1].Messages.NextAsync()).MessageId);

        var stored = (await Client.ListChannelMessagesAsync(members[1], clan))[^1];
        Assert.Equal("سلام[2J دوست‌ها\nخوبی؟", TextOf(stored));
        // Nothing is left after stripping, so this is refused like an empty message.
        await AssertRefused(400, members[0].SayAsync(clan, "\u202E\u0007"));

        await Client.UpdateGroupAsync(members[0], clan, true, "\u202Eقوانین\u0007", "");
        Assert.Equal("قوانین", (await Client.ListUserGroupsAsync(members[0]))[0].Description);
    }

    [Fact]
    public async Task AKickedMemberHearsOfItAndThenNothingMore()
    {
        var (clan, members) = await NewClanAsync(2);
        var (leader, kicked) = (members[0], members[1]);
        await Client.KickGroupUserAsync(leader, clan, kicked.Id);

        var line = await kicked.Messages.NextAsync();
        Assert.Equal((ChatCode.Kicked, kicked.Id, clan), (line.Code, line.SenderId, line.GroupId));
        var notice = await kicked.Notifications.NextAsync();
        Assert.Equal((102, $$"""{"displayName":"ستاره‌ها","clanId":"{{clan}}"}"""), (notice.Code, notice.Content));

        // The kicked player's next message below is "hello" from a new clan. Had this line been
        // delivered, it would have come out of the inbox first.
        await leader.SayAsync(clan, "a secret");
        await AssertRefused(403, kicked.SayAsync(clan, "let me back"));
        await kicked.SayAsync(await kicked.FoundAsync("new home"), "hello");
        Assert.Equal("hello", TextOf(await kicked.Messages.NextAsync()));

        // Deleting another player's notification raises no error and removes nothing; only its
        // owner's call does.
        await Client.DeleteNotificationsAsync(leader, [notice.Id]);
        Assert.Equal([notice], await Client.ListNotificationsAsync(kicked));
        await Client.DeleteNotificationsAsync(kicked, [notice.Id]);
        Assert.Empty(await Client.ListNotificationsAsync(kicked));
    }

    [Fact]
    public async Task AHelpUpdatesTheRequestAndSendsALife()
    {
        var (clan, members) = await NewClanAsync(2);
        var (asker, helper) = (members[0], members[1]);
        // Helpers named by the asker are dropped, so nobody can fill the list in advance. Reading
        // the echo on the next line also clears it from the inbox before the update arrives.
        var request = await asker.SayAsync(clan, """{"helpers": ["a", "b", "c", "d"]}""", MessageType.Lives);
        Assert.Equal("""{"helpers":[]}""", TextOf(await asker.Messages.NextAsync()));

        Assert.True(await HelpAsync(helper, request));

        var update = await asker.Messages.NextAsync();
        Assert.Equal((1, request.MessageId, $$"""{"helpers":["{{helper.Id}}"]}"""), (update.Code, update.MessageId, TextOf(update)));
        // The stored request is rewritten in place under its own id. Code 1 marks only the live
        // update, while history keeps code 0.
        Assert.Equal(update with { Code = 0 }, (await Client.ListChannelMessagesAsync(asker, clan))[^1]);
        var life = await asker.Notifications.NextAsync();
        // The name comes from the helper's account, although HelpAsync puts "forged" in the
        // payload.
        Assert.Equal((101, helper.Username), (life.Code, ServerJson.Read<MailClanNotificationData>(life.Content).DisplayName));
    }

    [Fact]
    public async Task NobodyHelpsThemselvesTwiceAsASixthOrFromOutside()
    {
        // One asker and seven possible helpers, two more than the five that a request takes.
        var (clan, members) = await NewClanAsync(8);
        var (otherClan, outsiders) = await NewClanAsync(1, "others");
        var request = await members[0].SayAsync(clan, "", MessageType.Lives);

        // These give false: the asker's own help, an ordinary message that merely looks like a
        // request, and a request id paired with another clan's channel. Naming the real channel
        // from outside gives 403 instead.
        Assert.False(await HelpAsync(members[0], request));
        Assert.False(await HelpAsync(members[1], await members[0].SayAsync(clan, """{"helpers":[]}""")));
        Assert.False(await HelpAsync(outsiders[0], request with { ChannelId = otherClan }));
        await AssertRefused(403, HelpAsync(outsiders[0], request));
        // Two simultaneous calls by one member must count once, so the check and the update cannot
        // be separate steps.
        Assert.Single(await Task.WhenAll(HelpAsync(members[1], request), HelpAsync(members[1], request)), helped => helped);
        // One helper is already on the list, so four of these six get in and two are turned away.
        Assert.Equal(4, (await Task.WhenAll(members[2..].Select(member => HelpAsync(member, request)))).Count(helped => helped));
        Assert.Equal(5, (await Client.ListNotificationsAsync(members[0])).DistinctBy(life => life.SenderId).Count());
    }

    [Fact]
    public async Task TheSocketReportsARestartAndConnectsAgain()
    {
        var (clan, members) = await NewClanAsync(1);
        var (player, events) = (members[0], new Inbox<string>());
        player.Socket.Closed += () => events.Add("closed");
        player.Socket.Connected += () => events.Add("connected");
        // The socket is already open, so this raises no event; otherwise "connected" would come
        // before the "closed" read below.
        await player.ConnectAsync();

        await RestartAsync();
        Assert.Equal("closed", await events.NextAsync());
        // The line fails on the client and is not held back for later: after reconnecting, "back"
        // is the next message. Plain requests keep working meanwhile and do not reopen the socket.
        await AssertRefused(ServerException.LocalFailure, player.SayAsync(clan, "lost"));
        Assert.False((await Client.GetAccountAsync(player)).Online);

        // Two connects at once must share one connection. A second "connected" would take the
        // place of "closed" in the last assertion.
        await Task.WhenAll(player.ConnectAsync(), player.ConnectAsync());
        await player.SayAsync(clan, "back");
        Assert.Equal("back", TextOf(await player.Messages.NextAsync()));
        await player.Socket.CloseAsync();
        Assert.Equal(("connected", "closed"), (await events.NextAsync(), await events.NextAsync()));
    }

    [Fact]
    public async Task ConnectingAsAnotherAccountReplacesTheLine()
    {
        var (clan, members) = await NewClanAsync(1);
        // The socket now speaks for the new account, which is not in the clan, so the old member's
        // rights are gone from it.
        await members[0].Socket.ConnectAsync(await NewPlayerAsync());
        await AssertRefused(403, members[0].SayAsync(clan, "still me?"));
    }

    [RedisFact]
    public async Task ChatAndNotificationsCrossTwoServers()
    {
        var here = ClientOf(await StartServerAsync(redis: Sandbox.Redis));
        var there = ClientOf(await StartServerAsync(redis: Sandbox.Redis));
        var asker = await NewPlayerAsync(here);
        // Signs in on one server and uses the session on the other, so both must accept the same
        // tokens and see the same clans.
        var helper = Own(new Player(there, await here.AuthenticateDeviceAsync("signed in on the first")));
        var clan = await asker.FoundAsync("across");
        await there.JoinGroupAsync(helper, clan);
        await Task.WhenAll(asker.ConnectAsync(), helper.ConnectAsync());

        // The request travels from the first server to the second, and the notification travels
        // back the other way.
        var request = await asker.SayAsync(clan, "", MessageType.Lives);
        Assert.Equal(request.MessageId, (await helper.Messages.NextAsync()).MessageId);
        await HelpAsync(helper, request);
        Assert.Equal(helper.Id, (await asker.Notifications.NextAsync()).SenderId);
    }

    [RedisFact]
    public async Task WithoutTheBackplaneAServersOwnMembersChatOnAndTheOutageIsTwoLines()
    {
        // Both servers reach Redis through the forwarder, so cutting it takes the backplane from
        // both at once while Redis itself keeps running.
        var (forwarder, redis) = Forwarder.ForRedis(Sandbox.Redis!);
        using var _ = forwarder;
        var (here, there) = (ClientOf(await StartServerAsync(redis: redis)), ClientOf(await StartServerAsync(redis: redis)));
        var (writer, neighbour, far) = (await NewPlayerAsync(here), await NewPlayerAsync(here), await NewPlayerAsync(there));
        var clan = await writer.FoundAsync("across");
        await here.JoinGroupAsync(neighbour, clan);
        await there.JoinGroupAsync(far, clan);
        await Task.WhenAll(writer.ConnectAsync(), neighbour.ConnectAsync(), far.ConnectAsync());
        await writer.SayAsync(clan, "before");
        // Waiting for this line proves that the relay worked before the cut.
        Assert.Equal("before", TextOf(await far.NextLineAsync()));

        forwarder.Cut();
        var waited = Stopwatch.StartNew();
        for (var i = 0; i < 3; i++)
        {
            Clock.Now += TimeSpan.FromSeconds(2);
            await writer.SayAsync(clan, $"alone {i}");
        }

        // Measured in real time, not on the test clock: sending must not wait for Redis to time
        // out.
        Assert.InRange(waited.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(2));
        List<string> heard = [];
        for (var i = 0; i < 4; i++)
            heard.Add(TextOf(await neighbour.NextLineAsync()));
        Assert.Equal(["before", "alone 0", "alone 1", "alone 2"], heard);

        // Once Redis is back, lines reach the other server again by themselves.
        forwarder.Restore();
        // One pending read is kept for the whole loop. Lines sent before the servers reconnect may
        // never arrive, so the loop sends another about every 250 ms of real time, and the check
        // accepts any "back" line.
        var next = far.NextLineAsync();
        for (var i = 0; !next.IsCompleted; i++)
        {
            Clock.Now += TimeSpan.FromSeconds(2);
            await writer.SayAsync(clan, $"back {i}");
            await Task.WhenAny(next, Task.Delay(250));
        }

        Assert.StartsWith("back ", TextOf(await next));
        var logged = TakeErrors();
        // One error for the start of the outage and one for its end, however many lines failed in
        // between.
        Assert.Equal(2, logged.Count);
        Assert.StartsWith("The backplane (Redis) cannot be reached (", logged[0]);
        var end = Regex.Match(logged[1], @"^The backplane \(Redis\) answers again after [0-9]+ s; ([0-9]+) lines and notifications reached no other server");
        Assert.True(end.Success, logged[1]);
        // At least the three "alone" lines missed the other server. Early "back" lines may add to
        // that, so there is no upper bound.
        Assert.InRange(int.Parse(end.Groups[1].Value, CultureInfo.InvariantCulture), 3, int.MaxValue);
    }

    /// <summary>
    /// Helps in the helper's own name and fills the other descriptive fields with "forged", so that
    /// a test can tell whether the server uses them.
    /// </summary>
    private static Task<bool> HelpAsync(Player helper, MessageAck request) => helper.CallAsync(
        RpcNames.SendLives, new ClanChatLivesPayload(request.ChannelId, request.MessageId, helper.Id, "forged", "forged", "forged", "{}"));
}
