namespace Tessivane.Backend.Tests;

public sealed class GiftCodeTests : ServerTest
{
    [Fact]
    public async Task ACodePaysAnAccountOnceEvenUnderARace()
    {
        var player = await NewPlayerAsync();
        var replies = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => RedeemAsync(player, " welcome ")));

        Assert.Equal(new GiftCodeResponseData(true, 50, ""), Assert.Single(replies, reply => reply.Success));
        Assert.False((await RedeemAsync(player, "UNKNOWN")).Success);
        Assert.True((await RedeemAsync(await NewPlayerAsync(), "WELCOME")).Success);
    }

    [Fact]
    public async Task ACodeStopsAtItsLimitItsExpiryOrTheOperatorsWord()
    {
        await Server.Operator.SetGiftCodeAsync(new GiftCode("FIRST3") { Pack = "pack1", MaxUses = 3 });
        await Server.Operator.SetGiftCodeAsync(new GiftCode("TODAYS") { Coins = 1, Expires = Clock.Now.AddDays(1) });
        await Server.Operator.EndGiftCodeAsync("welcome");
        await RestartAsync();
        var players = await NewPlayersAsync(10);

        var replies = await Task.WhenAll(players.Select(player => RedeemAsync(player, "FIRST3")));
        Assert.Equal(["pack1", "pack1", "pack1"], replies.Where(reply => reply.Success).Select(reply => reply.Pack));
        Assert.False((await RedeemAsync(players[0], "WELCOME")).Success);
        Assert.True((await RedeemAsync(players[0], "TODAYS")).Success);
        Clock.Now += TimeSpan.FromDays(1);
        Assert.False((await RedeemAsync(players[1], "TODAYS")).Success);
        Assert.Equal([3, 1, 0], (await Server.Operator.GiftCodesAsync()).Select(entry => entry.Uses));
    }

    private static Task<GiftCodeResponseData> RedeemAsync(Player player, string code) =>
        player.CallAsync<GiftCodeResponseData>(RpcNames.CheckGiftCode, new GiftCodeData(code));
}
