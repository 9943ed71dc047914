/*
 * Checks which clan names, display names and descriptions the server accepts, using text that
 * hides characters or imitates other text. A refused clan name gets 400 when too little is
 * visible, 403 for hidden characters or filtered words, and 409 when it reads like a name already
 * taken. The tables feed theories that found clans or rename an account, while the facts cover
 * simultaneous founding, clans stored before look-alikes were compared, and descriptions. Founders
 * are fresh players where a clan must succeed, since an account may hold only one.
 */
using Tessivane.Backend.Tests.Support;
using Tessivane.Protocol.Client;

namespace Tessivane.Backend.Tests.Clan;

/// <summary>Names as the game's own pages would let them be typed, and as a Persian reader would read them.</summary>
public sealed class NameTests : ServerTest
{
    public static TheoryData<string, int> ClanNames => new()
    {
        { "\u200c\u200c\u200c", 400 },
        { " \u200c\u200d\u2060 ", 400 },
        { "\u202eستاره‌ها", 403 },
        { "گل\u2067سرخ", 403 },
        { "\u200fستاره‌ها", 403 },
        { "ستاره‌\u200bها", 403 },
        { "ستاره‌ها\u00ad", 403 },
        { "ستاره‌ها\U000E0020", 403 },
        { "\u3164\u3164\u3164", 400 },
        { "\u2800\u2800\u2800", 400 },
        { "\u064e\u0650\u064f", 400 },
        { "\u200cستاره‌ها\u200c ", 409 },
        { "ستـــاره‌ها", 409 },
        { "سِتارهٔ‌ها", 409 },
        { "ستاره\u200dها", 409 },
        { "STARE\u200cHA", 200 },
        { "تیم احـــمق", 403 },
        { "تیم اَحْمَق", 403 },
        { "تیم كودن", 403 },
        { "ستاره‌ها", 409 },
    };

    /// <summary>A clan's name, and a copy that reads the same, with the letters that make it differ.</summary>
    public static TheoryData<string, string> LookAlikes => new()
    {
        { "آسمان", "\u0627\u0653سمان" },
        { "أمید", "\u0627\u0654مید" },
        { "ماهی", "ماه\u0649" },
        { "ستاره", "ستار\u06D5" },
        { "ستاره", "\uFEB3\uFE98\uFE8E\uFEAD\uFEE9" },
        { "Café", "Cafe\u0301" },
        { "Paris", "P\u0430ris" },
        { "Nova", "\u039D\u03BF\u03BD\u03B1" },
        { "تیم ۱۲", "تیم \u0661\u0662" },
        { "Pars 10", "Pars lO" },
    };

    /// <summary>
    /// Unlike a clan name, a display name may be empty or two letters long. One letter is too few,
    /// and the spaces around it do not count.
    /// </summary>
    public static TheoryData<string, int> DisplayNames => new()
    {
        { "", 200 },
        { "ab", 200 },
        { "a", 400 },
        { " a ", 400 },
        { "\u200c\u200c", 400 },
        { "\u202bab", 403 },
        { "ab\u200e", 403 },
        { "\u3164\u3164", 400 },
        { "احـمق", 403 },
        { "بيشعور", 403 },
    };

    [Theory]
    [MemberData(nameof(ClanNames))]
    public async Task AClanNameMustShowAsItselfAndDifferFromOthers(string name, int status)
    {
        await (await NewPlayerAsync()).FoundAsync("ستاره‌ها");
        Assert.Equal(status, await StatusOf((await NewPlayerAsync()).FoundAsync(name)));
    }

    [Theory]
    [MemberData(nameof(LookAlikes))]
    public async Task AClanNameThatReadsAsAnotherIsTaken(string name, string copy)
    {
        await (await NewPlayerAsync()).FoundAsync(name);
        Assert.Equal(409, await StatusOf((await NewPlayerAsync()).FoundAsync(copy)));
        // Only the whole name is compared, so one more word makes the copy acceptable.
        await (await NewPlayerAsync()).FoundAsync(copy + " دو");
    }

    [Theory]
    [MemberData(nameof(DisplayNames))]
    public async Task ADisplayNameMustShowAsItself(string name, int status)
    {
        var player = await NewPlayerAsync();
        Assert.Equal(status, await StatusOf(Client.UpdateAccountAsync(player, name, "3")));
        // A refused name must leave the stored one untouched, which for a new account is empty.
        Assert.Equal(status == 200 ? name : "", (await Client.GetAccountAsync(player)).DisplayName);
    }

    [Fact]
    public async Task OfTwoLookAlikesFoundedAtOnceOnlyOneIsTaken()
    {
        for (var round = 0; round < 10; round++)
        {
            var founders = await NewPlayersAsync(2);
            var name = $"ستاره {round}";
            // The second name only stretches a letter, so the two differ as text but read the
            // same. Checking first and inserting later would let both through, so the loser must
            // be caught when the rows are written.
            var statuses = await Task.WhenAll(StatusOf(founders[0].FoundAsync(name)), StatusOf(founders[1].FoundAsync(name.Replace("ت", "تـ"))));
            Assert.Equal([200, 409], statuses.Order());
        }
    }

    [Fact]
    public async Task ClansThatAlreadyLookedAlikeKeepTheirNamesAndTheirLookStaysTaken()
    {
        await (await NewPlayerAsync()).FoundAsync("ستاره‌ها");
        // Puts the database back to its state before names were folded and adds a clan that
        // already looks like the first. Deleting the migration's row makes the restart run it
        // again over both.
        await RestartAsync(() => Sandbox.ExecuteSql(
            """
            DROP INDEX clans_by_fold;
            ALTER TABLE clans DROP COLUMN name_fold;
            DELETE FROM migrations WHERE name = '007-clan-folds.sql';
            INSERT INTO clans (id, name, name_key, description, avatar_url, lang_tag, is_open, max_count, creator_id)
            SELECT 'copy', 'ستـاره‌ها', 'ستـاره‌ها', description, avatar_url, lang_tag, is_open, max_count, creator_id FROM clans;
            """));

        var founder = await NewPlayerAsync();
        // A third spelling matches neither stored name letter for letter, so only the rebuilt
        // folds can refuse it.
        Assert.Equal(409, await StatusOf(founder.FoundAsync("ستــاره‌ها")));
        Assert.Equal(["ستاره‌ها", "ستـاره‌ها"], (await Client.ListGroupsAsync(founder)).Items.Select(clan => clan.Name).Order(StringComparer.Ordinal));
        await founder.FoundAsync("ماه‌ها");
    }

    [Fact]
    public async Task ADescriptionIsReadForFilteredWordsThroughItsArabicLetters()
    {
        var player = await NewPlayerAsync();
        var clan = await player.FoundAsync("گلستان");
        // The player already has a clan, so getting 403 and not 412 shows that the text is judged
        // before membership.
        await AssertRefused(
            403,
            Client.CreateGroupAsync(player, new("دیگر", "سلام كودن", "", "fa", Open: true)),
            Client.UpdateGroupAsync(player, clan, true, "يك احمـــق", ""));
    }
}
