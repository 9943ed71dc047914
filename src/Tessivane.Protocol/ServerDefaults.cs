namespace Tessivane.Protocol;

/// <summary>The default values of the settings that the game and its server must agree on. None of them is a secret.</summary>
public static class ServerDefaults
{
    public const int Port = 8460;

    /// <summary>Tells this game's clients from strays; it ships inside every client.</summary>
    public const string ServerKey = "qandalor";

    /// <summary>An e-mail account's password is this prefix followed by the mailed code.</summary>
    public const string PasswordPrefix = "qnd";

    /// <summary>Signing in with this only asks whether an address has an account (401) or not (404). It is never a password.</summary>
    public const string ProbePassword = "probe0x7k2m9";

    public const string BestClansLeaderboard = "best-clans";
    public const string WeeklyClansLeaderboard = "weekly-clans";
}
