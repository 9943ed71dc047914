using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Game.Quests.Model;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Props;

/// <summary>Sets out a quest's props, and clears them away when it ends.</summary>
public sealed class AdditionalTempItemsManager : Component
{
    public const float FadeOutTime = 1.5f;

    public List<AdditionalTempItem> TempItemsDB { get; } = [];
    public Action? OnEndModule { get; set; }

    /// <summary>A quest that goes on after a timer finds its props still standing, unless the home has been left since.</summary>
    public void Place(IEnumerable<QuestProp> props, int questIndex)
    {
        if (ItemsOf(questIndex).Count == 0)
            TempItemsDB.AddRange(props.Select(prop => Node.Add(new AdditionalTempItem(prop, Story.CurrentPack, questIndex))));
    }

    public void Run(int questIndex)
    {
        Log.Info($"Temp . Run() >> quest ind : {questIndex}");
        FadeAwayUnneededInstantiatedItems(questIndex);
        if (OnEndModule is null)
            Log.Info("Temp >> Module Ended, but Action was NULL.");
        OnEndModule?.Invoke();
    }

    private void FadeAwayUnneededInstantiatedItems(int questIndex)
    {
        var unneeded = ItemsOf(questIndex);
        unneeded.ForEach(item => item.FadeAway(FadeOutTime));
        TempItemsDB.RemoveAll(unneeded.Contains);
        Log.Info($"Temp >> Num Of Items I Faded Out : {unneeded.Count}");
    }

    private List<AdditionalTempItem> ItemsOf(int questIndex) =>
        TempItemsDB.FindAll(item => item.QuestPackIndex == Story.CurrentPack && item.QuestIndex == questIndex);
}
