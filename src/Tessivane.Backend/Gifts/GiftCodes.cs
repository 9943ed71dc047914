/*
 * Stores gift codes and pays them out. Operators' codes come in through SeedAsync, which leaves
 * existing rows alone, or SetAsync, which overwrites their terms. RedeemAsync does its work inside
 * one database write: it takes a try from two throttles, lets ClaimAsync decide, and gives both
 * tries back if the code pays. The gift_codes row carries the terms and the count of uses, while
 * gift_claims records who has redeemed what. Codes are stored and looked up in the form that KeyOf
 * gives.
 */
using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Backend.Requests;
using Tessivane.Protocol.Payloads;

namespace Tessivane.Backend.Gifts;

internal sealed class GiftCodes(Database database, Throttles throttles, Origin origin, ServerSettings settings, Clock clock)
{
    private const string Insert =
        "INSERT INTO gift_codes (code, coins, pack, max_uses, expires_at) VALUES (@code, @coins, @Pack, @MaxUses, @expiresAt)";

    /// <summary>
    /// The one answer for a code that is unknown, used up, expired or already redeemed by this
    /// account, so the response does not tell these apart.
    /// </summary>
    private static readonly GiftCodeResponseData NothingGiven = new(Success: false, Coins: 0, Pack: "");

    /// <summary>Adds the codes that the database has never had, so that an operator's change to one stands.</summary>
    public static async Task SeedAsync(Db db, IEnumerable<GiftCode> gifts)
    {
        foreach (var gift in gifts)
            await db.ExecuteAsync($"{Insert} ON CONFLICT DO NOTHING", ValuesOf(gift));
    }

    /// <summary>Adds or changes a code. Who has redeemed it stays on record.</summary>
    public static Task SetAsync(Db db, GiftCode gift) => db.ExecuteAsync(
        $"{Insert} ON CONFLICT (code) DO UPDATE SET coins = @coins, pack = @Pack, max_uses = @MaxUses, expires_at = @expiresAt",
        ValuesOf(gift));

    public static async Task EndAsync(Db db, string code)
    {
        // Lowering the limit to the present count ends the code: after 3 uses max_uses becomes 3,
        // and ClaimAsync refuses at 3 >= 3. The row stays, so seeding does not revive it. No row
        // changed means that there is no such code.
        if (await db.ExecuteAsync("UPDATE gift_codes SET max_uses = uses WHERE code = @code", new { code = KeyOf(code) }) == 0)
            throw Refusal.NotFound("gift code");
    }

    public static async Task<IReadOnlyList<(GiftCode Gift, int Uses)>> ListAsync(Db db) =>
        [.. (await db.ListAsync<Row>("SELECT * FROM gift_codes ORDER BY code")).Select(row => (row.ToGift(), row.Uses))];

    /// <summary>
    /// A code that pays nothing counts against the account and its address, so that codes cannot be guessed; each try is
    /// counted before the code is looked at, and one that pays is given back.
    /// </summary>
    public Task<GiftCodeResponseData> RedeemAsync(string userId, GiftCodeData request)
    {
        var place = origin.Place;
        return database.WriteAsync(async db =>
        {
            await throttles.TakeAsync(db, userId, settings.Limits.WrongGiftCodesForAccount);
            await throttles.TakeAsync(db, place, settings.Limits.WrongGiftCodesFromAddress);
            if (await ClaimAsync(db, userId, request.Code) is not { } gift)
                return NothingGiven;
            await Throttles.GiveBackAsync(db, userId, settings.Limits.WrongGiftCodesForAccount);
            await Throttles.GiveBackAsync(db, place, settings.Limits.WrongGiftCodesFromAddress);
            return new GiftCodeResponseData(Success: true, gift.Coins, gift.Pack);
        });
    }

    private async Task<Row?> ClaimAsync(Db db, string userId, string code)
    {
        var claim = new { code = KeyOf(code), userId };
        // Changes no value, but as an update it locks the row while reading it, so two accounts
        // after the last use take turns and the second sees the first one's count.
        var gift = await db.FirstAsync<Row>("UPDATE gift_codes SET uses = uses WHERE code = @code RETURNING *", claim);
        // A comparison with null is false, so a code without a limit or an expiry passes that
        // test. One that expires at second 100 is already refused at 100.
        if (gift is null || gift.Uses >= gift.MaxUses || clock.Seconds >= gift.ExpiresAt)
            return null;
        // No row is added when this account has claimed the code before; the use is counted only
        // after this succeeds.
        if (await db.ExecuteAsync("INSERT INTO gift_claims (code, user_id) VALUES (@code, @userId) ON CONFLICT DO NOTHING", claim) == 0)
            return null;
        await db.ExecuteAsync("UPDATE gift_codes SET uses = uses + 1 WHERE code = @code", claim);
        return gift;
    }

    /// <summary>
    /// " abc123 " becomes "ABC123".
    /// </summary>
    private static string KeyOf(string code) => code.Trim().ToUpperInvariant();

    // The game does not send a code of fewer than six characters.
    private static object ValuesOf(GiftCode gift) => new
    {
        code = Require.Line(KeyOf(gift.Code), 6, 64, "gift code: it needs 6 to 64 characters"),
        coins = Require.Range(gift.Coins, gift.Pack.Length > 0 ? 0 : 1, int.MaxValue, "gift: it needs coins or a pack"),
        gift.Pack,
        gift.MaxUses,
        expiresAt = gift.Expires?.ToUnixTimeSeconds(),
    };

    private sealed class Row
    {
        public string Code { get; init; } = "";
        public int Coins { get; init; }
        public string Pack { get; init; } = "";
        public int? MaxUses { get; init; }
        public long? ExpiresAt { get; init; }
        public int Uses { get; init; }

        public GiftCode ToGift() => new(Code)
        {
            Coins = Coins,
            Pack = Pack,
            MaxUses = MaxUses,
            Expires = ExpiresAt is { } seconds ? DateTimeOffset.FromUnixTimeSeconds(seconds) : null,
        };
    }
}
