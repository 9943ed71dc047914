using Tessivane.Backend.Data;
using Tessivane.Backend.Mailing;
using Tessivane.Protocol;

namespace Tessivane.Backend;

/// <summary>What an operator may set, in "settings.json" in the data folder or in TESSIVANE_* environment variables.</summary>
public sealed class ServerSettings
{
    /// <summary>A PostgreSQL connection string. Without one the data is a SQLite file in the data folder.</summary>
    public string? Postgres { get; init; }

    /// <summary>A Redis connection string, through which several servers on one database reach each other's sockets.</summary>
    public string? Redis { get; init; }

    /// <summary>Where mail goes. Without it, each mail is a text file in the data folder's "outbox".</summary>
    public SmtpSettings? Smtp { get; init; }

    public string ServerKey { get; init; } = ServerDefaults.ServerKey;
    public string PasswordPrefix { get; init; } = ServerDefaults.PasswordPrefix;
    public string ProbePassword { get; init; } = ServerDefaults.ProbePassword;

    /// <summary>The one e-mail account that may be created without a mailed code, given its password.</summary>
    public string? TestAccountEmail { get; init; }

    public string? TestAccountPassword { get; init; }

    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromHours(12);

    /// <summary>For each account, and for each address before it has signed in. An embedded server has no limit.</summary>
    public int RequestsPerMinute { get; init; } = 1200;

    /// <summary>
    /// How many accounts, and apart from them how many addresses, a server counts requests for at once. Callers that find no
    /// room share one count until the oldest counts end, so that a flood of addresses cannot grow the server's memory or free a
    /// caller who is held back, and a player who is signed in is never counted among them.
    /// </summary>
    public int RateLimitCallers { get; init; } = 100_000;

    /// <summary>
    /// How many of the addresses' counts one network (an IPv4 /24, an IPv6 /48) holds at once; its other addresses share one
    /// count, so that one network cannot fill the table and leave every other address to share the last count.
    /// </summary>
    public int RateLimitAddressesPerNetwork { get; init; } = 1000;

    /// <summary>
    /// How long an account stays online without its server renewing the mark, as when that server was killed. Each server
    /// renews its own sockets' marks three times a lifetime.
    /// </summary>
    public TimeSpan PresenceLifetime { get; init; } = TimeSpan.FromMinutes(3);

    /// <summary>What one address, one account and the whole server may do.</summary>
    public VolumeLimits Limits { get; init; } = new();

    /// <summary>How far a SQLite file is read through at start, to find damage before anything is served or written.</summary>
    public DatabaseCheck StartCheck { get; init; } = DatabaseCheck.Quick;

    /// <summary>Addresses besides loopback whose X-Forwarded-For is believed.</summary>
    public string[] TrustedProxies { get; init; } = [];
}
