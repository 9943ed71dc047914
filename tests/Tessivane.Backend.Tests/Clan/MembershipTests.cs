/*
 * Exercises clan life over the client API: founding, editing, joining, promoting, leaving,
 * deleting and searching, with the status code expected when the server refuses. NewClanAsync
 * supplies a clan whose first member leads it, and RosterAsync shows members with their states.
 * Several tests start requests together and then count outcomes, because the limits on clan size
 * and on clans per player must hold under concurrent calls. AssertRefused takes tasks that are
 * already running, so calls listed together in it may overlap.
 */
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Tests.Clan;

public sealed class MembershipTests : ServerTest
{
    [Fact]
    public async Task ALeaderFoundsEditsAndDeletesAClan()
    {
        var (leader, other) = (await NewPlayerAsync(), await NewPlayerAsync());
        var clan = await Client.CreateGroupAsync(leader, new NewGroup(" کاشی Club ", "سلام", "default-0-1-5", "fa", Open: true));
        Assert.Equal([clan], await Client.ListUserGroupsAsync(leader));
        // The spaces around the name are trimmed, the founder counts as the first member, and the
        // size defaults to 30.
        Assert.Equal(("کاشی Club", 1, 30, leader.Id), (clan.Name, clan.EdgeCount, clan.MaxCount, clan.CreatorId));

        // This is the same name typed with Arabic kaf and yeh and a small c, which the server
        // treats as equal.
        await AssertRefused(409, other.FoundAsync("كاشي club"));
        // Two letters are too few for a clan name, and 31 is one over the largest size a clan may
        // ask for.
        await AssertRefused(400, other.FoundAsync("ab"), Client.CreateGroupAsync(other, new("big", "", "", "fa", true, MaxCount: 31)));
        // The word filter covers the name and the description, both on founding and on a later
        // edit.
        await AssertRefused(
            403,
            other.FoundAsync("تیم احمق"),
            Client.CreateGroupAsync(other, new("polite", "احمق", "", "fa", Open: true)),
            Client.UpdateGroupAsync(leader, clan.Id, true, "احمق", ""));

        await Client.UpdateGroupAsync(leader, clan.Id, open: false, "بسته", "default-0-2-11");
        await leader.CallAsync(RpcNames.UpdateGroupMetadata, new ClanUpdateMetaData(50, 1, clan.Id));
        // Comparing whole records also proves that the edits left the name, size and creator
        // alone.
        var edited = clan with { Open = false, Description = "بسته", AvatarUrl = "default-0-2-11" };
        Assert.Equal([edited with { Metadata = """{"requiredLevel":50,"level":1}""" }], await Client.ListUserGroupsAsync(leader));
        await AssertRefused(403, Client.JoinGroupAsync(other, clan.Id));

        await Client.DeleteGroupAsync(leader, clan.Id);
        await AssertRefused(404, Client.JoinGroupAsync(other, clan.Id));
        // Founding again under the old name works only if deletion freed both the name and the
        // leader's single clan place.
        await leader.FoundAsync(clan.Name);
    }

    [Fact]
    public async Task OnlyTheLeaderRunsAClanAndOnlyMembersUseIt()
    {
        var (clan, members) = await NewClanAsync(3);
        var (leader, admin, outsider) = (members[0], members[1], (await NewClanAsync(1, "others")).Members[0]);
        await Client.PromoteGroupUserAsync(leader, clan, admin.Id);
        // QA rights let an account add players to its own clans, so this outsider checks that they
        // give no power over someone else's.
        await Server.Operator.SetQaAsync(outsider.Username, on: true);

        // An admin, a plain member and the leader of another clan are refused alike. For
        // members[2] the kick is aimed at itself, so it cannot be used as a way out either.
        foreach (var hostile in new[] { admin, members[2], outsider })
        {
            await AssertRefused(
                403,
                Client.UpdateGroupAsync(hostile, clan, false, "mine", ""),
                Client.DeleteGroupAsync(hostile, clan),
                Client.KickGroupUserAsync(hostile, clan, members[2].Id),
                Client.PromoteGroupUserAsync(hostile, clan, admin.Id),
                Client.AddGroupUsersAsync(hostile, clan, [outsider.Id]),
                hostile.CallAsync(RpcNames.UpdateGroupMetadata, new ClanUpdateMetaData(100, 1, clan)));
        }

        // The last two calls come from the leader: without QA rights it cannot add players
        // directly, and it cannot kick itself.
        await AssertRefused(
            403,
            outsider.Socket.JoinChatAsync(clan),
            outsider.SayAsync(clan, "hello"),
            Client.ListChannelMessagesAsync(outsider, clan),
            Client.LeaveGroupAsync(outsider, clan),
            outsider.CallAsync(RpcNames.SetClanLeaderboardScore, new ClanLeaderboardRecordPayload(9, "", clan)),
            Client.AddGroupUsersAsync(leader, clan, [outsider.Id]),
            Client.KickGroupUserAsync(leader, clan, leader.Id));
        // A clan that still has other members cannot be deleted, whereas the lone founder in the
        // first test could delete one.
        await AssertRefused(409, Client.DeleteGroupAsync(leader, clan));
        // States are 0 for the leader, 1 for an admin and 2 for a plain member. The unchanged
        // roster shows that the refused calls had no effect, and that an outsider may read it.
        Assert.Equal([(leader.Id, 0), (admin.Id, 1), (members[2].Id, 2)], await RosterAsync(outsider, clan));
    }

    [Fact]
    public async Task AClanHoldsThirtyUnderARace()
    {
        var (clan, members) = await NewClanAsync(1);
        // The leader fills one of the 30 places, so 29 of the 45 simultaneous joins succeed and 45
        // - 29 = 16 get 409.
        var statuses = await Task.WhenAll((await NewPlayersAsync(45)).Select(player => StatusOf(Client.JoinGroupAsync(player, clan))));

        Assert.Equal((29, 16), (statuses.Count(status => status == 200), statuses.Count(status => status == 409)));
        Assert.Equal(30, (await Client.ListUserGroupsAsync(members[0])).Single().EdgeCount);
    }

    [Fact]
    public async Task APlayerEndsUpInOneClanUnderARace()
    {
        var clans = await Task.WhenAll((await NewPlayersAsync(6)).Select((leader, i) => leader.FoundAsync($"clan {i}")));
        foreach (var player in await NewPlayersAsync(10))
        {
            // Six joins and one founding compete for the player's single place. The username
            // serves as an unused clan name, so the founding can lose only with 412 and not with a
            // 409 for a taken name.
            Task[] attempts = [.. clans.Select(clan => Client.JoinGroupAsync(player, clan)), player.FoundAsync(player.Username)];
            // Which attempt wins is left to chance, so the statuses are sorted before comparing.
            Assert.Equal([200, 412, 412, 412, 412, 412, 412], (await Task.WhenAll(attempts.Select(StatusOf))).Order());
            Assert.Single(await Client.ListUserGroupsAsync(player));
        }
    }

    [Fact]
    public async Task AQaAccountFillsSeveralClansWithTheSamePlayers()
    {
        var (qa, testers) = (await NewPlayerAsync(), await NewPlayersAsync(2));
        await Server.Operator.SetQaAsync(qa.Username, on: true);
        // An ordinary account would get 412 for the second clan.
        string[] clans = [await qa.FoundAsync("first"), await qa.FoundAsync("second", open: false)];

        // One unknown id refuses the whole batch, so the valid tester named beside it must not
        // have been added.
        await AssertRefused(404, Client.AddGroupUsersAsync(qa, clans[0], [testers[0].Id, "nobody"]));
        Assert.Empty(await Client.ListUserGroupsAsync(testers[0]));
        foreach (var clan in clans)
            await Client.AddGroupUsersAsync(qa, clan, [testers[0].Id, testers[1].Id, testers[0].Id]);

        Assert.Equal([(clans[0], 3), (clans[1], 3)], (await Client.ListUserGroupsAsync(testers[1])).Select(c => (c.Id, c.EdgeCount)));
    }

    [Fact]
    public async Task AClanAlwaysHasALeaderAndEndsWithItsLastMember()
    {
        var (clan, m) = await NewClanAsync(4);
        await Client.PromoteGroupUserAsync(m[0], clan, m[2].Id);
        // Two promotions carry a plain member from state 2 through 1 to 0, so m[2] already leads
        // when m[0] leaves and no succession is needed.
        await Client.PromoteGroupUserAsync(m[0], clan, m[2].Id);
        await Client.LeaveGroupAsync(m[0], clan);
        Assert.Equal([(m[1].Id, 2), (m[2].Id, 0), (m[3].Id, 2)], await RosterAsync(m[0], clan));

        await Client.LeaveGroupAsync(m[2], clan);
        // No admin is left, so the lead passes to m[1], who joined before m[3].
        Assert.Equal([(m[1].Id, 0), (m[3].Id, 2)], await RosterAsync(m[0], clan));
        Assert.Equal(
            [(3, m[1].Id), (3, m[2].Id), (3, m[3].Id), (7, m[2].Id), (7, m[2].Id), (5, m[0].Id), (5, m[2].Id), (7, m[1].Id)],
            (await Client.ListChannelMessagesAsync(m[1], clan)).Select(line => (line.Code, line.SenderId)));

        // Both remaining members leave at once, so the server must neither keep an empty clan nor
        // hand the lead to someone who is going.
        await Task.WhenAll(Client.LeaveGroupAsync(m[1], clan), Client.LeaveGroupAsync(m[3], clan));
        Assert.Empty((await Client.ListGroupsAsync(m[0])).Items);
    }

    [Fact]
    public async Task SearchTakesTypedCharactersLiterallyAndPages()
    {
        string[] names = ["abc", "abcd", "a_cd", "a%cd", "گل سرخ"];
        var players = await NewPlayersAsync(names.Length);
        await Task.WhenAll(players.Zip(names, (player, name) => player.FoundAsync(name, open: name != "abcd")));
        (string Typed, string[] Found)[] searches =
        [
            ("ABC", ["abc"]), ("ab", []), ("ab%", ["abc", "abcd"]), ("a_%", ["a_cd"]), ("a%%", ["a%cd"]), ("%cd%", []),
            ("گل %", ["گل سرخ"]), ("' OR 1=1 --%", []),
        ];
        foreach (var (typed, found) in searches)
            Assert.Equal(found, (await Client.ListGroupsAsync(players[0], typed)).Items.Select(clan => clan.Name));

        // Four of the five clans are open, so two pages of two hold them exactly. The second page
        // is full, yet it must not offer a cursor to an empty third.
        var first = await Client.ListGroupsAsync(players[0], limit: 2, open: true);
        var second = await Client.ListGroupsAsync(players[0], limit: 2, cursor: first.Cursor, open: true);
        Assert.Null(second.Cursor);
        Assert.Equivalent(names.Except(["abcd"]), first.Items.Concat(second.Items).Select(clan => clan.Name), strict: true);
    }

    [Fact]
    public async Task OneAddressFoundsFewClansAndNewEmptyOnesDoNotTakeOverTheListToJoin()
    {
        // The test signs up many players from few addresses, so that limit is raised, and the
        // restart brings it into force. The limit on founding stays at its default.
        Limits = new VolumeLimits { SignUpsPerAddress = 100 };
        await RestartAsync();
        var (quiet, quietMembers) = await NewClanAsync(2, "آرام");
        Clock.Now += TimeSpan.FromMinutes(1);
        await NewClanAsync(3, "پرکار");
        var (fullLeader, fullMember) = (await NewPlayerAsync(), await NewPlayerAsync());
        var full = await Client.CreateGroupAsync(fullLeader, new NewGroup("پرشده", "", "default-0-0-0", "fa", Open: true, MaxCount: 2));
        await Client.JoinGroupAsync(fullMember, full.Id);

        var flooder = ClientFrom("127.0.0.9");
        var founded = new List<int>();
        // A new account founds each clan, so the refusals after the third can come only from the
        // shared address.
        for (var i = 0; i < 5; i++)
            founded.Add(await StatusOf((await NewPlayerAsync(flooder)).FoundAsync($"coins{i}.example")));
        Assert.Equal([200, 200, 200, 429, 429], founded);
        Assert.Empty((await Client.ListGroupsAsync(quietMembers[0], "coins3.example")).Items);

        async Task<List<string>> ListToJoinAsync(int pageSize)
        {
            List<ServerGroup> listed = [];
            string? cursor = null;
            // Follows the cursor until the server returns none, so a clan repeated or skipped
            // between pages would show up in the result.
            do
            {
                var page = await Client.ListGroupsAsync(quietMembers[0], limit: pageSize, cursor: cursor, open: true);
                (listed, cursor) = ([.. listed, .. page.Items], page.Cursor);
            }
            while (cursor is not null);
            return [.. listed.Select(clan => clan.Name)];
        }

        string[] adverts = ["coins0.example", "coins1.example", "coins2.example"];
        var listed = await ListToJoinAsync(pageSize: 2);
        // Clans with company come first, the more recently active one leading. The one-member
        // adverts follow although they are new, and the full clan is last because nobody can join
        // it.
        Assert.Equal(["پرکار", "آرام", "پرشده"], [listed[0], listed[1], listed[^1]]);
        Assert.Equivalent(adverts, listed[2..^1], strict: true);

        Clock.Now += TimeSpan.FromMinutes(1);
        // A reported score counts as activity, which lifts the smaller clan above the one with
        // three members.
        await quietMembers[1].CallAsync(RpcNames.SetClanLeaderboardScore, new ClanLeaderboardRecordPayload(12, "آرام", quiet));
        listed = await ListToJoinAsync(pageSize: 2);
        Assert.Equal(["آرام", "پرکار"], listed[..2]);
        Assert.Equal(listed, await ListToJoinAsync(pageSize: 100));
    }

    private async Task<IEnumerable<(string, int)>> RosterAsync(Player asker, string clan) =>
        (await Client.ListGroupUsersAsync(asker, clan)).Select(member => (member.User.Id, member.State));
}
