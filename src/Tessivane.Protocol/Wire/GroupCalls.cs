/*
 * Ties each operation on groups, chat history and leaderboards to its path and to the types of its
 * request and reply, so that a mismatched body fails to compile. Call puts "v1/" before the name
 * given here, so Create posts to "v1/groups/create". The nested records are request bodies for the
 * calls that send several values at once.
 */
using Tessivane.Protocol.Records;

namespace Tessivane.Protocol.Wire;

internal static class GroupCalls
{
    public static readonly Call<NewGroup, ServerGroup> Create = new("groups/create");
    public static readonly Call<Settings, Nothing> Update = new("groups/update");
    /// <summary>
    /// The request is one bare JSON string, not an object, so the compiler cannot tell a wrong
    /// string from the right one.
    /// </summary>
    public static readonly Call<string, Nothing> Delete = new("groups/delete");
    public static readonly Call<string, Nothing> Join = new("groups/join");
    public static readonly Call<string, Nothing> Leave = new("groups/leave");
    public static readonly Call<Target, Nothing> Kick = new("groups/kick");
    public static readonly Call<Target, Nothing> Promote = new("groups/promote");
    public static readonly Call<Newcomers, Nothing> AddMembers = new("groups/add-members");
    public static readonly Call<Search, ServerPage<ServerGroup>> List = new("groups/list");
    public static readonly Call<Nothing, IReadOnlyList<ServerGroup>> ListMine = new("groups/mine");
    public static readonly Call<string, IReadOnlyList<GroupMember>> ListMembers = new("groups/members");
    public static readonly Call<History, IReadOnlyList<ChatMessage>> ListMessages = new("chat/history");
    public static readonly Call<Ranking, IReadOnlyList<LeaderboardEntry>> ListLeaderboard = new("leaderboards/list");

    public sealed record Settings(string GroupId, bool Open, string Description, string AvatarUrl);

    public sealed record Target(string GroupId, string UserId);

    public sealed record Newcomers(string GroupId, IReadOnlyList<string> UserIds);

    /// <summary>
    /// Open has three states: true, false and null.
    /// </summary>
    public sealed record Search(string? Name, int Limit, string? Cursor, bool? Open);

    public sealed record History(string ChannelId, int Limit);

    public sealed record Ranking(string Leaderboard, string? AroundOwnerId, int Limit);
}
