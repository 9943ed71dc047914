/*
 * These tests send joins, chat lines, requests for lives and levels straight to the server and
 * check that it refuses what goes beyond the limits. Bans and pacing depend on the test clock, so
 * each test moves it to just before or exactly onto the moment when a limit ends. Refused joins go
 * through AssertJoinRefused, which also checks the reason given and that the player ended up in no
 * clan.
 */
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Backend.Tests.Clan;

/// <summary>The limits that the game's pages put on a player, met by a client that calls the server directly.</summary>
public sealed class ClanLimitsTests : ServerTest
{
    [Fact]
    public async Task AKickedPlayerStaysOutOfThatClanForADay()
    {
        var (clan, members) = await NewClanAsync(2);
        var (elsewhere, _) = await NewClanAsync(1, "others");
        await Client.KickGroupUserAsync(members[0], clan, members[1].Id);

        // The ban covers only the clan that did the kicking, so joining another one works at once.
        await AssertJoinRefused(members[1], clan, ClanRefusals.KickBan);
        await Client.JoinGroupAsync(members[1], elsewhere);
        await Client.LeaveGroupAsync(members[1], elsewhere);

        // A full day is enough; the ban no longer holds at its last instant.
        Clock.Now += TimeSpan.FromDays(1);
        await Client.JoinGroupAsync(members[1], clan);
    }

    [Fact]
    public async Task TheFifthLeaveOfAUtcDayBarsJoiningUntilTheDayEnds()
    {
        var (clan, _) = await NewClanAsync(1);
        var player = await NewPlayerAsync();
        for (var leaves = 0; leaves < 5; leaves++)
        {
            await Client.JoinGroupAsync(player, clan);
            await Client.LeaveGroupAsync(player, clan);
        }

        await AssertJoinRefused(player, clan, ClanRefusals.LeaveBan);
        // Founding a clan stays open to a player who is barred from joining.
        await Client.LeaveGroupAsync(player, await player.FoundAsync("still allowed to found"));

        // Goes to the next UTC midnight, which is twelve hours after the start and not
        // twenty-four, so a ban that ran for a rolling day would fail here.
        Clock.Now = TestClock.Start.UtcDateTime.Date.AddDays(1);
        await Client.JoinGroupAsync(player, clan);
    }

    /// <summary>
    /// The clan asks for level 400, and a save counts as one level further than its number: 398 is
    /// refused and 399 joins. A missing save, a number in quotes, an array or broken JSON counts as
    /// too low and not as an error. The largest int must not wrap to a negative level when one is
    /// added.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("""{"CurrentLevelId":398}""", false)]
    [InlineData("""{"CurrentLevelId":"399"}""", false)]
    [InlineData("[399]", false)]
    [InlineData("{not json", false)]
    [InlineData("""{"CurrentLevelId":2147483647}""", true)]
    [InlineData("""{"CurrentLevelId":399}""", true)]
    public async Task TheRequiredLevelIsReadFromTheCloudSave(string? save, bool joins)
    {
        var (clan, members) = await NewClanAsync(1);
        await members[0].CallAsync(RpcNames.UpdateGroupMetadata, new ClanUpdateMetaData(400, 1, clan));
        var player = await NewPlayerAsync();
        // The profile claims a level above 400, yet the refused cases stay refused, so the claim
        // does not count.
        await player.CallAsync(RpcNames.UpdateMetadata, new UserMetaData(Level: 451));
        if (save is not null)
            await Client.WriteObjectAsync(player, CloudSave.Collection, CloudSave.LevelKey, save);

        if (joins)
            await Client.JoinGroupAsync(player, clan);
        else
            await AssertJoinRefused(player, clan, ClanRefusals.LevelTooLow);
    }

    [Fact]
    public async Task ChatGoesAtThePaceOfTheChatPageAndARefusedLineIsNotStored()
    {
        var (clan, members) = await NewClanAsync(2);
        var flood = await Task.WhenAll(Enumerable.Range(0, 300).Select(i => StatusOf(members[0].SayAsync(clan, $"flood {i}"))));
        // The clock stands still, so only the two lines that may be sent at once get through,
        // however many arrive together.
        Assert.Equal((2, 298), (flood.Count(status => status == 200), flood.Count(status => status == 429)));
        var refusal = await Assert.ThrowsAsync<ServerException>(() => members[0].SayAsync(clan, "one more"));
        Assert.EndsWith(ClanRefusals.ChatTooFast, refusal.Message);

        // The pace is kept for each member, and a request for lives is not held up by it.
        await members[1].SayAsync(clan, "another member is not held up");
        await members[0].SayAsync(clan, "", MessageType.Lives);
        // One more line is allowed after two seconds. The attempt at 1.9 s is refused without
        // starting the wait again, since the line at 2.0 s passes.
        Clock.Now += TimeSpan.FromSeconds(1.9);
        await AssertRefused(429, members[0].SayAsync(clan, "too soon"));
        Clock.Now += TimeSpan.FromSeconds(0.1);
        await members[0].SayAsync(clan, "on time");
        for (var line = 0; line < 3; line++)
        {
            Clock.Now += TimeSpan.FromSeconds(2);
            await members[0].SayAsync(clan, $"steady {line}");
        }

        // Content that cannot be read as chat gives null and is filtered out along with requests
        // for lives.
        var texts = (await Client.ListChannelMessagesAsync(members[0], clan))
            .Select(line => ServerJson.TryRead<ChatContent>(line.Content)).Where(line => line?.Type == MessageType.Message)
            .Select(line => line!.Message).ToList();
        // Which two flood lines won the race is unknown, so they are counted and removed before
        // the exact order is compared.
        Assert.Equal(2, texts.RemoveAll(text => text.StartsWith("flood", StringComparison.Ordinal)));
        Assert.Equal(["another member is not held up", "on time", "steady 0", "steady 1", "steady 2"], texts);
    }

    [Fact]
    public async Task LivesAreAskedForOnceInFourHours()
    {
        var (clan, members) = await NewClanAsync(2);
        var asks = new List<int>();
        for (var ask = 0; ask < 20; ask++)
            asks.Add(await StatusOf(members[0].SayAsync(clan, "", MessageType.Lives)));
        Assert.Equal([200, .. Enumerable.Repeat(429, 19)], asks);
        await members[0].SayAsync(clan, "talking is still allowed");

        // Four hours count from the one accepted ask. The 19 refused ones did not extend the wait,
        // and the other member has a separate one.
        Clock.Now += TimeSpan.FromHours(4) - TimeSpan.FromSeconds(1);
        await AssertRefused(429, members[0].SayAsync(clan, "", MessageType.Lives));
        await members[1].SayAsync(clan, "", MessageType.Lives);
        Clock.Now += TimeSpan.FromSeconds(1);
        await members[0].SayAsync(clan, "", MessageType.Lives);

        var history = await Client.ListChannelMessagesAsync(members[0], clan);
        // The first ask, the other member's, and the one after four hours; refused asks are not
        // stored.
        Assert.Equal(3, history.Count(line => ServerJson.TryRead<ChatContent>(line.Content)?.Type == MessageType.Lives));
    }

    [Fact]
    public async Task NoLevelBeyondTheGamesLastReachesTheBoard()
    {
        var (clan, members) = await NewClanAsync(1);
        // One level above the last is still accepted, as the win below shows, so this is the
        // lowest number that must be refused.
        var beyond = Sandbox.LastLevel + 2;
        // Each way of sending a level is tried, including both numbers of the clan's metadata.
        await AssertRefused(
            400,
            members[0].CallAsync(RpcNames.UpdateMetadata, new UserMetaData(Level: beyond)),
            members[0].CallAsync(RpcNames.UpdateMetadata, new UserMetaData(Level: 100_000)),
            members[0].CallAsync(RpcNames.SetClanLeaderboardScore, new ClanLeaderboardRecordPayload(beyond, "", clan)),
            members[0].CallAsync(RpcNames.UpdateGroupMetadata, new ClanUpdateMetaData(beyond, 1, clan)),
            members[0].CallAsync(RpcNames.UpdateGroupMetadata, new ClanUpdateMetaData(35, beyond, clan)));
        await members[0].WinAsync(clan, beyond - 1);

        // The best score is the accepted one, so the refused score never reached the board.
        Assert.Equal($"{beyond - 1}", (await Client.ListLeaderboardAsync(members[0], ServerDefaults.BestClansLeaderboard))[0].Score);
    }

    /// <summary>
    /// Expects a player who is in no clan: the last check looks at every clan of the player, not
    /// only the one that refused.
    /// </summary>
    private async Task AssertJoinRefused(Player player, string clan, string reason)
    {
        var refusal = await Assert.ThrowsAsync<ServerException>(() => Client.JoinGroupAsync(player, clan));
        Assert.Equal((403, reason), (refusal.Status, ClanRefusals.Given(refusal, ClanRefusals.Join)));
        Assert.Empty(await Client.ListUserGroupsAsync(player));
    }
}
