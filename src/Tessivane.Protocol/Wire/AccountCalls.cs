/*
 * Ties each route for accounts, friends, notifications and procedures to the types of its request
 * and its reply, in that order. The sign-in calls all answer with a Grant, and Nothing stands
 * where a side carries no data. The nested records are the request and reply shapes that only
 * these calls need.
 */
using Tessivane.Protocol.Records;

namespace Tessivane.Protocol.Wire;

internal static class AccountCalls
{
    public static readonly Call<IdLogin, Grant> SignInDevice = new("sign-in/device");
    public static readonly Call<IdLogin, Grant> SignInCustom = new("sign-in/custom");
    public static readonly Call<EmailLogin, Grant> SignInEmail = new("sign-in/email");
    public static readonly Call<EmailLogin, Nothing> LinkEmail = new("account/link-email");
    public static readonly Call<Nothing, ServerUser> Read = new("account/read");
    public static readonly Call<Profile, Nothing> Update = new("account/update");
    /// <summary>
    /// The reply is nullable, so a caller must handle a search that finds no one.
    /// </summary>
    public static readonly Call<UserQuery, ServerUser?> FindUser = new("users/find");
    public static readonly Call<Nothing, IReadOnlyList<ServerFriend>> ListFriends = new("friends/list");
    public static readonly Call<string, Nothing> AddFriend = new("friends/add");
    public static readonly Call<int, IReadOnlyList<ServerNotification>> ListNotifications = new("notifications/list");
    public static readonly Call<IReadOnlyList<string>, Nothing> DeleteNotifications = new("notifications/delete");
    /// <summary>
    /// Both payload and reply are text, so this one route serves procedures of different types,
    /// such as those in RpcNames.
    /// </summary>
    public static readonly Call<Procedure, string> Rpc = new("rpc");

    public sealed record IdLogin(string Id, bool Create);

    /// <param name="Device">The device id of the game that signs in, by which the server knows the account's own devices.</param>
    public sealed record EmailLogin(string Email, string Password, bool Create, string? Device = null);

    public sealed record Grant(string Token, string UserId, string Username, bool Created);

    public sealed record Profile(string DisplayName, string AvatarUrl);

    /// <summary>
    /// Either value may be null, but with no defaults ServerJson still needs both keys in the JSON.
    /// </summary>
    public sealed record UserQuery(string? Id, string? Username);

    public sealed record Procedure(string Name, string Payload);
}
