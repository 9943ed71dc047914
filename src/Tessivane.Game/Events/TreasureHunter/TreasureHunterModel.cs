using Tessivane.Engine.Hosting;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Models;

namespace Tessivane.Game.Events.TreasureHunter;

/// <summary>The rules of a run, over the wallet's record. Every change is saved as it is made.</summary>
public sealed class TreasureHunterModel
{
    public static readonly PreferenceFlag ShowAnimationOnStart = new(ILevelPreferences.ShowTreasureHunterAnimation);

    /// <summary>On from the first showing of a prize until it is paid.</summary>
    public static readonly PreferenceFlag GiveRewardAutomaticly = new("GiveRewardAutomatically");

    private const int PauseMinutes = 15;

    private readonly TreasureHunterDesignData _design = TreasureHunterDesignData.Load();
    private readonly TreasureHunterData _data = ProfileHelper.Profile.Wallet.TreasureHunterData;

    public int Milestone => _data.Milestone;
    public int LastMilestoneIndex => _design.LastMilestoneIndex;
    public Reward PrizePool => _design.PrizePool;
    public Reward Prize => PrizePool with { Amount = PrizePool.Amount / (RivalRemainByMilestone(Milestone) + 1) };
    public bool IsPrizeDue => EventState == TreasureHunterState.Started && Milestone >= LastMilestoneIndex;

    /// <summary>The end of the pause while there is one, else of the daily cycle, never further than a pause or a day away.</summary>
    public DateTime NextReset => new(
        EventState == TreasureHunterState.Interval
            ? ProfileHelper.KeepWithinLength(
                _data.EndIntervalTimeTicks, TimeSpan.FromMinutes(PauseMinutes), Clock.UtcNow, end => _data.EndIntervalTimeTicks = end)
            : ProfileHelper.KeepWithinLength(_data.EndTimeTicks, TimeSpan.FromDays(1), Clock.UtcNow, end => _data.EndTimeTicks = end),
        DateTimeKind.Utc);

    public TreasureHunterState EventState
    {
        get => _data.State;
        set
        {
            _data.State = value;
            ProfileHelper.SaveWallet();
        }
    }

    public static int AvatarsRemovedThisMilestone(int rivalsRemoved) => rivalsRemoved switch
    {
        <= 0 => 0,
        < 5 => 1,
        < 10 => 2,
        _ => 3,
    };

    public int RivalRemainByMilestone(int milestone) => _data.RivalRemainEachMilestone.ElementAtOrDefault(milestone);

    public int RivalRemoveByMilestone(int milestone) => milestone < 1 || milestone >= _data.RivalRemainEachMilestone.Length
        ? 0
        : RivalRemainByMilestone(milestone - 1) - RivalRemainByMilestone(milestone);

    /// <summary>A level's first move takes a running hunt one stone on; losing the level then ends the run.</summary>
    /// <returns>Whether a run is on.</returns>
    public bool TryAdvance()
    {
        if (EventState != TreasureHunterState.Started)
            return false;
        _data.Milestone = Math.Min(Milestone + 1, LastMilestoneIndex);
        ProfileHelper.SaveWallet();
        return true;
    }

    /// <summary>For testers: one stone on whatever the state, and from the last back to the bank.</summary>
    public void StepAround()
    {
        _data.Milestone = (Milestone + 1) % (LastMilestoneIndex + 1);
        ProfileHelper.SaveWallet();
    }

    public void LoseRun()
    {
        if (EventState != TreasureHunterState.Started)
            return;
        _data.EndIntervalTimeTicks = Clock.UtcNow.AddMinutes(PauseMinutes).Ticks;
        EventState = TreasureHunterState.Interval;
    }

    public void SetRemainingRivalsEachMilestone(bool resetData)
    {
        if (_data.RivalRemainEachMilestone.Length > 0 && !resetData)
            return;
        var group = _design.OpponentGroups.ElementAtOrDefault(_data.GroupIndex) ?? _design.OpponentGroups[0];
        _data.RivalRemainEachMilestone = [.. group.Stages.Select(stage => Rng.Game.Next(stage.Min, stage.Max + 1))];
        ProfileHelper.SaveWallet();
    }

    /// <summary>The cycle's end moves on by a day from where it was, not from now.</summary>
    public void ResetData()
    {
        (_data.EndTimeTicks, _data.Milestone, _data.GroupIndex) = (_data.EndTimeTicks + TimeSpan.TicksPerDay, 0, Rng.Game.Next(2));
        SetRemainingRivalsEachMilestone(resetData: true);
        ShowAnimationOnStart.Set(false);
        GiveRewardAutomaticly.Set(false);
        EventState = TreasureHunterState.NotStarted;
    }
}
