using Tessivane.Backend.Accounts;
using Tessivane.Protocol;

namespace Tessivane.Backend;

/// <summary>
/// How much one address, one network, one account and the whole server may do, since accounts cost nothing. An address is an
/// IPv4 address, or an IPv6 network of 64 bits, which is what one household is given; a network is an IPv4 /24 or an IPv6 /48.
/// Under "Limits" in the settings.
/// </summary>
public sealed class VolumeLimits
{
    /// <summary>No limit worth the name, for tests and benchmarks that play many players from one machine.</summary>
    public static VolumeLimits None { get; } = new()
    {
        SignUpsPerAddress = int.MaxValue,
        SignUpsPerNetwork = int.MaxValue,
        SignUpsPerHour = int.MaxValue,
        MailsPerAddress = int.MaxValue,
        MailsPerNetwork = int.MaxValue,
        MailsPerHour = int.MaxValue,
        OwnDeviceMailsPerHour = int.MaxValue,
        ClansPerAddress = int.MaxValue,
        WrongGiftCodesPerAccount = int.MaxValue,
        WrongGiftCodesPerAddress = int.MaxValue,
        FriendRequestsPerAccount = int.MaxValue,
        FriendRequestsPerAddress = int.MaxValue,
        PendingFriendRequestsPerNetwork = int.MaxValue,
        SignInMissesPerAddress = int.MaxValue,
        SocketsPerAddress = int.MaxValue,
        Sockets = int.MaxValue,
        Connections = int.MaxValue,
        ConnectionsPerAddress = int.MaxValue,
    };

    /// <summary>New accounts from one address in a day.</summary>
    public int SignUpsPerAddress { get; init; } = 10;

    /// <summary>
    /// New accounts from one network (an IPv4 /24, an IPv6 /48) in an hour: a small share of <see cref="SignUpsPerHour"/>, so
    /// that a few networks cannot spend the hour's sign-ups for everyone.
    /// </summary>
    public int SignUpsPerNetwork { get; init; } = 100;

    /// <summary>New accounts from everywhere in an hour.</summary>
    public int SignUpsPerHour { get; init; } = 2000;

    /// <summary>What all accounts may store together, in bytes; past it a write that adds anything is refused with 507.</summary>
    public long StorageBytes { get; init; } = 32L << 30;

    /// <summary>
    /// The newest lines of chat that a clan keeps; older ones are deleted as new ones come. The game reads the newest 100, so
    /// fewer are never kept.
    /// </summary>
    public int ChatLinesKept { get; init; } = 300;

    /// <summary>Mailed codes asked for from one address in an hour.</summary>
    public int MailsPerAddress { get; init; } = 20;

    /// <summary>Mailed codes asked for from one network in an hour: a small share of <see cref="MailsPerHour"/>.</summary>
    public int MailsPerNetwork { get; init; } = 30;

    /// <summary>Mailed codes from everywhere in an hour, but for those that an account's own devices ask for.</summary>
    public int MailsPerHour { get; init; } = 600;

    /// <summary>
    /// Recovery codes from everywhere in an hour that an account's own devices ask for: counted apart, so that what strangers
    /// ask for never keeps an owner from the account.
    /// </summary>
    public int OwnDeviceMailsPerHour { get; init; } = 600;

    /// <summary>Clans founded from one address in a day.</summary>
    public int ClansPerAddress { get; init; } = 3;

    /// <summary>Gift codes that pay nothing, for one account in an hour.</summary>
    public int WrongGiftCodesPerAccount { get; init; } = 10;

    public int WrongGiftCodesPerAddress { get; init; } = 30;

    /// <summary>Friend requests sent by one account in a day.</summary>
    public int FriendRequestsPerAccount { get; init; } = 10;

    public int FriendRequestsPerAddress { get; init; } = 30;

    /// <summary>Requests that one player has received and not yet answered; more are refused.</summary>
    public int PendingFriendRequests { get; init; } = 50;

    /// <summary>
    /// Of those, the requests from one network (an IPv4 /24, an IPv6 /48), so that a player's queue cannot be filled from
    /// fewer than <see cref="PendingFriendRequests"/> / this networks.
    /// </summary>
    public int PendingFriendRequestsPerNetwork { get; init; } = 5;

    /// <summary>How long a request waits to be answered before it is forgotten, so that strangers cannot hold the queue for good.</summary>
    public TimeSpan FriendRequestLifetime { get; init; } = TimeSpan.FromDays(7);

    /// <summary>
    /// E-mail sign-ins from one address in an hour that did not get in: wrong passwords, unknown addresses and probes. The
    /// account's own devices are not counted.
    /// </summary>
    public int SignInMissesPerAddress { get; init; } = 30;

    /// <summary>
    /// Sockets open at once for one account on one server. One more closes the account's oldest, which is most likely the
    /// line of a game that has lost its network, so the newest game is never kept out by its own dead line.
    /// </summary>
    public int SocketsPerAccount { get; init; } = 3;

    /// <summary>Sockets open at once from one address on one server; one more is refused with 429.</summary>
    public int SocketsPerAddress { get; init; } = 20;

    /// <summary>Sockets open at once on one server; one more is refused with 429.</summary>
    public int Sockets { get; init; } = 10_000;

    /// <summary>
    /// TCP connections open at once on one server, sockets included; one more is closed unread. The server holds no more than
    /// its file descriptors allow either, less <see cref="DescriptorsKept"/>.
    /// </summary>
    public int Connections { get; init; } = 20_000;

    /// <summary>The same from one address; the server's own machine and the trusted proxies count only toward the whole.</summary>
    public int ConnectionsPerAddress { get; init; } = 100;

    /// <summary>
    /// File descriptors never taken by connections: the runtime holds some 250 of its own, and the database, its pool, the logs
    /// and the files being sent need more. A process that has none left can neither load code nor accept.
    /// </summary>
    public int DescriptorsKept { get; init; } = 1024;

    /// <summary>
    /// How long a connection may go without starting a request, once open or after an answer, and how long a request's headers
    /// may take to arrive; past either it is closed.
    /// </summary>
    public TimeSpan RequestStartTimeout { get; init; } = TimeSpan.FromSeconds(10);

    internal int ChatLinesToKeep => Math.Max(ChatLinesKept, ServerLimits.Page);

    internal Throttles.Limit SignUpsFromAddress => new("sign-ups", SignUpsPerAddress, TimeSpan.FromDays(1));
    internal Throttles.Limit SignUpsFromNetwork => new("sign-ups an hour", SignUpsPerNetwork, TimeSpan.FromHours(1));
    internal Throttles.Limit SignUps => new("sign-ups", SignUpsPerHour, TimeSpan.FromHours(1));
    internal Throttles.Limit MailsFromAddress => new("mails asked", MailsPerAddress, TimeSpan.FromHours(1));
    internal Throttles.Limit MailsFromNetwork => new("mails asked an hour", MailsPerNetwork, TimeSpan.FromHours(1));
    internal Throttles.Limit Mails => new("mails", MailsPerHour, TimeSpan.FromHours(1));
    internal Throttles.Limit OwnDeviceMails => new("mails to own devices", OwnDeviceMailsPerHour, TimeSpan.FromHours(1));
    internal Throttles.Limit WrongGiftCodesForAccount => new("wrong gift codes", WrongGiftCodesPerAccount, TimeSpan.FromHours(1));
    internal Throttles.Limit WrongGiftCodesFromAddress => new("wrong gift codes", WrongGiftCodesPerAddress, TimeSpan.FromHours(1));
    internal Throttles.Limit FriendRequestsFromAccount => new("friend requests", FriendRequestsPerAccount, TimeSpan.FromDays(1));
    internal Throttles.Limit FriendRequestsFromAddress => new("friend requests", FriendRequestsPerAddress, TimeSpan.FromDays(1));
    internal Throttles.Limit SignInMissesFromAddress => new("sign-in misses", SignInMissesPerAddress, TimeSpan.FromHours(1));
    internal Throttles.Limit ClansFromAddress => new("clans founded", ClansPerAddress, TimeSpan.FromDays(1));
}
