using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.LocalEvents;

namespace Tessivane.Game.Events.PillowCarnival;

/// <summary>The carnival's record, with the changes that are saved as they are made.</summary>
public sealed class PillowCarnivalModel(PillowCarnivalData serverData, PillowCarnivalRewards[] stages)
{
    /// <summary>On once the page has come up by itself in this cycle.</summary>
    public static readonly PreferenceFlag PanelPop = new("PillowCarnivalPanelPop");

    public PillowCarnivalData ServerData => serverData;

    public PillowCarnivalRewards[] Stages => stages;

    public DateTime EndTime => new(serverData.eventEndTimeTicks, DateTimeKind.Utc);

    public bool IsRunning => EventState == PillowCarnivalState.Started && serverData.step < stages.Length;

    public PillowCarnivalState EventState
    {
        get => serverData.State;
        set
        {
            serverData.State = value;
            ProfileHelper.SaveWallet();
        }
    }

    public void ResetData(DateTime eventEnd)
    {
        PanelPop.Set(false);
        serverData.eventEndTimeTicks = eventEnd.Ticks;
        serverData.step = serverData.redTileCount = serverData.currentLvlRedTileCount = 0;
        EventState = PillowCarnivalState.NotActivated;
    }

    /// <summary>The stages that the pending pillows reach: the current one, and each after it while some are left over.</summary>
    public List<StageFill> PlanFills()
    {
        List<StageFill> fills = [];
        var (left, from) = (serverData.currentLvlRedTileCount, serverData.redTileCount);
        for (var step = serverData.step; step < stages.Length && (left > 0 || fills.Count == 0); step++, from = 0)
        {
            var to = Math.Min(from + left, stages[step].PillowCount);
            fills.Add(new StageFill(step, from, to, to == stages[step].PillowCount));
            left -= to - from;
        }

        return fills;
    }

    /// <summary>Moves the pending pillows onto the path.</summary>
    /// <returns>The stages that they filled.</returns>
    public List<int> BankPillows()
    {
        var fills = PlanFills();
        var filled = fills.Where(fill => fill.IsFull).Select(fill => fill.Step).ToList();
        serverData.step += filled.Count;
        (serverData.currentLvlRedTileCount, serverData.redTileCount) = (0, fills is [.., { IsFull: false } last] ? last.To : 0);
        ProfileHelper.SaveWallet();
        return filled;
    }
}
