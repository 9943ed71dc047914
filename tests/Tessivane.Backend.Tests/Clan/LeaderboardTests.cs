/*
 * Checks the two clan boards through a client talking to a test server: one adds up the levels of
 * a clan's present members, the other counts levels gained within a week. Tests first give players
 * a cloud save, metadata or a reported win, then read scores back as strings through ScoresAsync.
 * Time moves only where a test sets Clock.Now, which decides when a cached sum is renewed and when
 * the week turns.
 */
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Backend.Tests.Clan;

public sealed class LeaderboardTests : ServerTest
{
    private const string Best = ServerDefaults.BestClansLeaderboard;
    private const string Weekly = ServerDefaults.WeeklyClansLeaderboard;

    [Fact]
    public async Task TheAllTimeScoreIsTheSumOfThePresentMembersLevelsFiveSecondsAgo()
    {
        var (pair, two) = await NewClanAsync(2, "pair");
        var (solo, one) = await NewClanAsync(1, "solo");
        await two[0].WinAsync(pair, 40);
        await two[1].SaveLevelsWonAsync(34);
        // 34 levels won means the player stands at level 35, so pair scores 40 + 35 = 75 against
        // 60 for solo.
        await two[1].CallAsync(RpcNames.UpdateMetadata, new UserMetaData(Level: 35));
        await one[0].WinAsync(solo, 60);

        var board = await Client.ListLeaderboardAsync(one[0], Best);
        Assert.Equal([(pair, "75", "1"), (solo, "60", "2")], board.Select(entry => (entry.OwnerId, entry.Score, entry.Rank)));
        Assert.Equal("""{"clanName":"pair"}""", board[0].Metadata);

        var newcomer = await NewPlayerAsync();
        await newcomer.SaveLevelsWonAsync(19);
        await newcomer.CallAsync(RpcNames.UpdateMetadata, new UserMetaData(Level: 20));
        await Client.JoinGroupAsync(newcomer, solo);
        await Client.LeaveGroupAsync(two[1], pair);
        await one[0].WinAsync(solo, 61);
        // The join, the departure and the new win have already happened, yet the sums from the
        // read above are still served because the clock has not moved.
        Assert.Equal(["75", "60"], await ScoresAsync(one[0], Best));

        // Summing every member of every clan at each read would cost more than a board a few seconds old.
        Clock.Now += TimeSpan.FromSeconds(5);
        // Solo is now 61 + 20 = 81, and pair keeps only its remaining member's 40.
        Assert.Equal(["81", "40"], await ScoresAsync(one[0], Best));
        await AssertRefused(404, Client.ListLeaderboardAsync(one[0], "monthly"));
    }

    [Fact]
    public async Task TheWeeklyScoreIsTheLevelsGainedSinceSaturdayInTehran()
    {
        var (clan, members) = await NewClanAsync(1);
        var player = members[0];
        // The first win in a week counts as 1, so the baseline is 79 here and later wins are
        // measured from it.
        await player.WinAsync(clan, 80);
        Assert.Equal(["1"], await ScoresAsync(player, Weekly));

        // Tehran is three and a half hours ahead of UTC, so this is Friday 23:59:59 there, the
        // last second of the week.
        Clock.Now = new DateTimeOffset(2027, 3, 19, 20, 29, 59, TimeSpan.Zero);
        await player.CallAsync(RpcNames.UpdateMetadata, new UserMetaData(Level: 83));
        // Repeated and lower levels add nothing: the best level, 84, less the baseline of 79 gives
        // 5.
        foreach (var level in new[] { 83, 83, 10, 84 })
            await player.WinAsync(clan, level);
        Assert.Equal(["5"], await ScoresAsync(player, Weekly));

        Clock.Now += TimeSpan.FromSeconds(1);
        Assert.Empty(await ScoresAsync(player, Weekly));
        // The new week starts from the 84 already reached, so 86 scores 2.
        await player.WinAsync(clan, 86);
        Assert.Equal(["2"], await ScoresAsync(player, Weekly));
    }

    [Fact]
    public async Task NoLevelCountsBeyondTheOneAfterTheCloudSave()
    {
        var (clan, members) = await NewClanAsync(1);
        var player = members[0];
        await player.WinAsync(clan, 3);
        // The save behind a win at 3 allows level 4 at most, so this huge report scores 4 - 2 = 2.
        await player.ReportAsync(clan, Sandbox.LastLevel);
        Assert.Equal(["2"], await ScoresAsync(player, Weekly));

        await player.SaveLevelsWonAsync(9);
        // Nine levels won puts the player at 10 and allows 11, so the reported 12 is cut to 11 and
        // scores 11 - 2 = 9.
        await player.ReportAsync(clan, 12);
        Assert.Equal(["9"], await ScoresAsync(player, Weekly));
        await player.WinAsync(clan, 12);
        Assert.Equal(["10"], await ScoresAsync(player, Weekly));
    }

    [Fact]
    public async Task TheAllTimeBoardTakesALevelOnlyAsFarAsTheCloudSaveGoes()
    {
        var (clan, members) = await NewClanAsync(2);
        var (player, boaster) = (members[0], members[1]);
        await player.SaveLevelsWonAsync(29);
        await player.CallAsync(RpcNames.UpdateMetadata, new UserMetaData(Level: 30));
        await boaster.SaveLevelsWonAsync(2);
        await boaster.CallAsync(RpcNames.UpdateMetadata, new UserMetaData(Level: Sandbox.LastLevel));

        // The game uploads a won level's save up to a second after it reports the level, so one more is taken.
        Clock.Now += TimeSpan.FromSeconds(5);
        // The boaster's two saved wins allow level 4, which makes 30 + 4 = 34. The stored metadata
        // is cut to the same 4.
        Assert.Equal(["34"], await ScoresAsync(player, Best));
        Assert.Equal(4, ServerJson.Read<UserMetaData>((await Client.GetAccountAsync(boaster)).Metadata).Level);

        await boaster.SaveLevelsWonAsync(40);
        await boaster.CallAsync(RpcNames.UpdateMetadata, new UserMetaData(Level: 41));
        Clock.Now += TimeSpan.FromSeconds(5);
        Assert.Equal(["71"], await ScoresAsync(player, Best));
    }

    [Fact]
    public async Task AroundAnOwnerAreItsNeighboursWithTheirTrueRanks()
    {
        var leaders = await NewPlayersAsync(7);
        var clans = await Task.WhenAll(leaders.Select((leader, i) => leader.FoundAsync($"clan {i}")));
        // Scores run from 100 down to 94, so clans[i] holds rank i + 1 and the expected ranks
        // follow from the index.
        await Task.WhenAll(leaders.Select((leader, i) => leader.WinAsync(clans[i], 100 - i)));
        async Task<IEnumerable<string>> Around(string clan) =>
            (await Client.ListLeaderboardAroundOwnerAsync(leaders[0], Best, clan, limit: 3)).Select(entry => entry.Rank);

        Assert.Equal(["4", "5", "6"], await Around(clans[4]));
        // At the top of the board the window slides down to stay three entries long, rather than
        // shrinking.
        Assert.Equal(["1", "2", "3"], await Around(clans[0]));
        Assert.Empty(await Around("no such clan"));
    }

    private async Task<IEnumerable<string>> ScoresAsync(Player asker, string board) =>
        (await Client.ListLeaderboardAsync(asker, board)).Select(entry => entry.Score);
}
