/*
 * Checks that a gift code pays each account once and respects its use limit, its expiry and the
 * operator's decision to end it, and that guessing is throttled. Players redeem through
 * RedeemAsync, while Server.Operator creates, ends and lists codes. A code that cannot be used
 * gives a reply without success, whereas too many wrong guesses raise a ServerException with
 * status 429.
 */
using Tessivane.Backend.Gifts;
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Backend.Tests.Gifts;

public sealed class GiftCodeTests : ServerTest
{
    [Fact]
    public async Task ACodePaysAnAccountOnceEvenUnderARace()
    {
        var player = await NewPlayerAsync();
        // Twelve simultaneous tries by one account may pay once only. The spaces and small letters
        // also show that a typed code is trimmed and matched without regard to case.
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
        // The restart proves that new codes and the ended one are stored, not just held in memory.
        await RestartAsync();
        var players = await NewPlayersAsync(10);

        var replies = await Task.WhenAll(players.Select(player => RedeemAsync(player, "FIRST3")));
        Assert.Equal(["pack1", "pack1", "pack1"], replies.Where(reply => reply.Success).Select(reply => reply.Pack));
        Assert.False((await RedeemAsync(players[0], "WELCOME")).Success);
        Assert.True((await RedeemAsync(players[0], "TODAYS")).Success);
        // The clock now stands exactly at the expiry time, and the code is already refused.
        Clock.Now += TimeSpan.FromDays(1);
        Assert.False((await RedeemAsync(players[1], "TODAYS")).Success);
        // FIRST3 was used three times and TODAYS once. The ended WELCOME is still listed, with no
        // uses.
        Assert.Equal([3, 1, 0], (await Server.Operator.GiftCodesAsync()).Select(entry => entry.Uses));
    }

    [Fact]
    public async Task WrongCodesAreLimitedForAnAccountAndForItsAddress()
    {
        Limits = new VolumeLimits { SignUpsPerAddress = 100, WrongGiftCodesPerAccount = 10, WrongGiftCodesPerAddress = 25 };
        await RestartAsync();
        var away = ClientFrom("127.0.0.2");
        var guessers = new[] { await NewPlayerAsync(away), await NewPlayerAsync(away), await NewPlayerAsync(away) };
        async Task<string> TryAsync(Player player, string code)
        {
            try
            {
                return (await RedeemAsync(player, code)).Success ? "paid" : "wrong";
            }
            catch (ServerException refusal)
            {
                return $"{refusal.Status}";
            }
        }

        async Task<string[]> GuessAsync(Player player, int times) =>
            await Task.WhenAll(Enumerable.Range(0, times).Select(i => TryAsync(player, $"GUESS{i:D3}")));

        // A code that pays does not count as a guess, so the full ten remain for the next step.
        Assert.Equal("paid", await TryAsync(guessers[0], "WELCOME"));
        Assert.Equal([.. Enumerable.Repeat("429", 2), .. Enumerable.Repeat("wrong", 10)], (await GuessAsync(guessers[0], 12)).Order());
        Assert.Equal([.. Enumerable.Repeat("429", 3), .. Enumerable.Repeat("wrong", 10)], (await GuessAsync(guessers[1], 13)).Order());
        // The first two accounts used 20 of the address's 25 wrong guesses, so 5 are left here
        // although this account has its own 10. Guesses refused with 429 do not count, or none
        // would be left.
        Assert.Equal([.. Enumerable.Repeat("429", 5), .. Enumerable.Repeat("wrong", 5)], (await GuessAsync(guessers[2], 10)).Order());
        // Once the limit is reached even a right code gets 429, so a guesser cannot tell that it
        // was right. A player at another address is unaffected.
        Assert.Equal("429", await TryAsync(guessers[2], "WELCOME"));
        Assert.Equal("paid", await TryAsync(await NewPlayerAsync(), "WELCOME"));

        Clock.Now += TimeSpan.FromHours(1);
        // After an hour guessing is open again. The first account gets "wrong" because it has
        // already redeemed this code.
        Assert.Equal(["paid", "wrong"], [await TryAsync(guessers[2], "WELCOME"), await TryAsync(guessers[0], "WELCOME")]);
        Assert.Equal(3, (await Server.Operator.GiftCodesAsync()).Single().Uses);
    }

    private static Task<GiftCodeResponseData> RedeemAsync(Player player, string code) =>
        player.CallAsync<GiftCodeResponseData>(RpcNames.CheckGiftCode, new GiftCodeData(code));
}
