/*
 * Queries the server for clans and leaderboards, and sends the player's level to the clan
 * leaderboard. The reads go through Server.Call inside Attempt.Or, which turns a failure into an
 * empty list or null. ListClans and FindClanById walk the results page by page, passing each
 * page's cursor to the next request until it is null or they have enough. No results are kept
 * here: the current clan comes from ClanHandler and the level from the profile.
 */
using Tessivane.Controllers;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Server.Client;
using Tessivane.Models;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Service;

/// <summary>Lists, finds and ranks clans. A failure is logged and gives nothing.</summary>
public sealed class ClanDirectory(ClanHandler clans, GameServerController controller)
{
    /// <summary>
    /// Checked by ListClans only between pages, so it can return more: 45 found and a page with 20
    /// fitting clans give 65. FindClans uses it as the size of its single request.
    /// </summary>
    private const int EnoughClans = 50;
    /// <summary>
    /// Bounds the requests that one lookup by id can cost.
    /// </summary>
    private const int MostLookupPages = 4;

    private GameServer Server => controller.GameServer;

    private static int PlayerLevel => ProfileHelper.Profile.Level.LevelNumber;

    /// <summary>Clans that the player could join now.</summary>
    public Task<List<ServerGroup>> ListClans(string? filter = null) => Attempt.Or([], "ListClans Error", async () =>
    {
        var (found, cursor) = (new List<ServerGroup>(), (string?)null);
        for (var search = 1; found.Count < EnoughClans; search++)
        {
            Log.Warning($"ListClans - Search #{search}, fewer than 50 clans found: {found.Count}, next cursor: {cursor}");
            var page = await Server.Call((client, session) => client.ListGroupsAsync(session, filter, cursor: cursor, open: true));
            // A clan whose settings cannot be read stays in, because comparing null with a number
            // is false. With a required level of 10, a player at 9 does not see the clan and a
            // player at 10 does.
            found.AddRange(page.Items.Where(clan => clan.Open && !clan.IsFull && !(clan.Settings?.RequiredLevel > PlayerLevel)));
            // Moves on to the next page, or ends the search when there is none. If a later page
            // fails, the clans found so far are dropped and the caller gets an empty list.
            if ((cursor = page.Cursor) is null)
            {
                Log.Warning("ListClans - No more pages available, breaking...");
                break;
            }
        }

        return found;
    });

    /// <summary>Every clan whose name begins with the text, joinable or not.</summary>
    public async Task<IReadOnlyList<ServerGroup>> FindClans(string filter)
    {
        // An empty text would become the bare pattern "%", which matches every clan.
        if (filter == "")
        {
            Log.Error("FindClans - filter is null or empty");
            return [];
        }

        return await Attempt.Or([], nameof(FindClans), async () =>
            (await Server.Call((client, session) => client.ListGroupsAsync(session, filter + "%", EnoughClans))).Items);
    }

    /// <summary>
    /// Asks the server by name and then picks by id, so another clan in the results is never
    /// returned by mistake.
    /// </summary>
    public Task<ServerGroup?> FindClanById(string clanName, string clanId) =>
        Attempt.Or<ServerGroup?>(null, $"FindClanById failed for ID: {clanId}, Name: {clanName}", async () =>
        {
            string? cursor = null;
            // The first pass runs although the cursor is still null. After that a null cursor ends
            // the search, and so does the count: pages 0 to 3 are read, and at 4 it stops.
            for (var pages = 0; pages == 0 || (cursor is not null && pages < MostLookupPages); pages++)
            {
                var page = await Server.Call((client, session) => client.ListGroupsAsync(session, clanName, cursor: cursor));
                if (page.Items.FirstOrDefault(clan => clan.Id == clanId) is { } found)
                    return found;
                cursor = page.Cursor;
            }

            Log.Warning($"FindClanById: Clan not found for ID: {clanId}, Name: {clanName}");
            return null;
        });

    public Task<IReadOnlyList<LeaderboardEntry>> GetClansLeaderboardAsync(string leaderboardName) => Attempt.Or(
        [],
        $"GetClansLeaderboardAsync failed for {leaderboardName}",
        () => Server.Call((client, session) => client.ListLeaderboardAsync(session, leaderboardName)));

    /// <summary>The entries around a clan's own.</summary>
    public async Task<IReadOnlyList<LeaderboardEntry>> GetClanRankAsync(string leaderboardName, string clanId) => clans.Clan is null
        ? []
        : await Attempt.Or(
            [],
            nameof(GetClanRankAsync),
            () => Server.Call((client, session) => client.ListLeaderboardAroundOwnerAsync(session, leaderboardName, clanId)));

    /// <summary>
    /// False means no clan, a failed call, or a reply that says no or cannot be read; without a
    /// clan the server is not asked.
    /// </summary>
    public Task<bool> SendClanLeaderboardRecords() => Attempt.Or(false, "SendClanLeaderboardRecord", async () =>
    {
        if (clans.Clan is not { } clan)
            return false;
        var record = new ClanLeaderboardRecordPayload(PlayerLevel, clan.Name, clan.Id);
        var saved = await clans.CallProcedure(nameof(SendClanLeaderboardRecords), RpcNames.SetClanLeaderboardScore, record);
        Log.Warning($"SendClanLeaderboardRecord - result: {saved}, level: {record.Level}");
        return saved;
    });
}
