using Tessivane.Engine.Content;
using Tessivane.Engine.Timing;

namespace Tessivane.Game.Social.Clans.Service;

/// <summary>The player's own clan record on the server. Its times are UTC ticks, and 0 means never.</summary>
public sealed class ClanStorageObject
{
    public static readonly TimeSpan BanLength = TimeSpan.FromDays(1);

    private const int LeavesBeforeBan = 5;
    private const string OldLeaveDateKey = "clanLeaveDate";

    /// <summary>The last request for lives.</summary>
    public long LivesDateTicks { get; set; }

    /// <summary>The start of the day of the last rewarded help.</summary>
    public long CoinsDateTicks { get; set; }

    /// <summary>The rewarded helps of that day.</summary>
    public int CoinsReceived { get; set; }

    public long LeaveBanDateTicks { get; set; }

    public int LeaveCount { get; set; }

    public int LastLeaveDateDayOfYear { get; set; }

    /// <summary>For each clan that has removed the player, when it may be joined again.</summary>
    public Dictionary<string, long> ClanBanTimers { get; set; } = [];

    private static long Now => Clock.UtcNow.Ticks;

    public int HelpsRewardedToday() => Clock.UtcNow.Date.Ticks - CoinsDateTicks > 23 * TimeSpan.TicksPerHour ? 0 : CoinsReceived;

    public void CountRewardedHelp() => (CoinsReceived, CoinsDateTicks) = (HelpsRewardedToday() + 1, Clock.UtcNow.Date.Ticks);

    public void AddLeaveCounter()
    {
        StartCountingToday();
        var bans = LeaveCount < LeavesBeforeBan ? ++LeaveCount == LeavesBeforeBan : Now >= LeaveBanDateTicks;
        if (bans)
            LeaveBanDateTicks = Now + BanLength.Ticks;
    }

    public bool HasLeaveBan()
    {
        StartCountingToday();
        if (LeaveCount >= LeavesBeforeBan && Now >= LeaveBanDateTicks)
            (LeaveCount, LeaveBanDateTicks) = (0, 0);
        return LeaveCount >= LeavesBeforeBan;
    }

    public void AddClanBanTimer(string clanId, DateTime since) => ClanBanTimers[clanId] = (since + BanLength).Ticks;

    public bool HasBanTimerOnClan(string clanId)
    {
        ClanBanTimers = ClanBanTimers.Where(ban => ban.Value > Now).ToDictionary();
        return ClanBanTimers.ContainsKey(clanId);
    }

    private void StartCountingToday()
    {
        if (LastLeaveDateDayOfYear == 0 && Stores.Preferences.Has(OldLeaveDateKey))
        {
            LastLeaveDateDayOfYear = Stores.Preferences.GetInt(OldLeaveDateKey);
            Stores.Preferences.Delete(OldLeaveDateKey);
        }

        if (LastLeaveDateDayOfYear != Clock.UtcNow.DayOfYear)
            (LeaveCount, LastLeaveDateDayOfYear) = (0, Clock.UtcNow.DayOfYear);
    }
}
