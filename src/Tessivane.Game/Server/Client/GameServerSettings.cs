using Tessivane.Engine.Content;
using Tessivane.Protocol;

namespace Tessivane.Game.Server.Client;

/// <summary>The game's side of the server settings. Keys and prefixes must equal the server's.</summary>
public sealed record GameServerSettings
{
    public const string Address = "server/client";

    public static GameServerSettings Current => Stores.Content.Load<GameServerSettings>(Address);

    /// <summary>"http" or "https".</summary>
    public string Scheme { get; init; } = "http";

    /// <summary>The host that a bare <c>--server</c> connects to.</summary>
    public string ServerAddress { get; init; } = "127.0.0.1";

    /// <summary>Its port.</summary>
    public int ServerPort { get; init; } = ServerDefaults.Port;

    /// <summary>Tells this game's clients from strays.</summary>
    public string ServerKey { get; init; } = ServerDefaults.ServerKey;

    /// <summary>An e-mail account's password is this followed by the mailed code.</summary>
    public string PasswordPrefix { get; init; } = ServerDefaults.PasswordPrefix;

    /// <summary>Asks whether an address has an account; it is never anyone's password.</summary>
    public string ProbePassword { get; init; } = ServerDefaults.ProbePassword;

    /// <summary>The account that <c>--editor</c> signs in to; without one it signs in as a player does.</summary>
    public string TestAccountEmail { get; init; } = "";

    /// <summary>That account's password. Leave it empty in a release.</summary>
    public string TestAccountPassword { get; init; } = "";

    /// <summary>The all-time clan leaderboard.</summary>
    public string BestClansLeaderboardName { get; init; } = ServerDefaults.BestClansLeaderboard;

    /// <summary>The weekly clan leaderboard.</summary>
    public string WeeklyClansLeaderboardName { get; init; } = ServerDefaults.WeeklyClansLeaderboard;

    /// <summary>Answers a GET with JSON that has a "country"; without one the country is unknown.</summary>
    public string CountryLookupUrl { get; init; } = "";

    /// <summary>Art keys. An account names its avatar by its place here, so only append.</summary>
    public required string[] AvatarList { get; init; }

    /// <summary>The accounts that the test-clan tool adds to its clans.</summary>
    public string[] TestPlayerIds { get; init; } = [];

    public Uri Url => new UriBuilder(Scheme, ServerAddress, ServerPort).Uri;
}
