namespace Tessivane;

/// <summary>The quest that is paused on an item's timer.</summary>
/// <param name="PackID">The index of its pack in the loaded group.</param>
/// <param name="Cost">The coins that finish the timer at once.</param>
public sealed record TimerQuest(int PackID = 0, int QuestIndex = 0, int Cost = 0, bool IsTimerRunning = false);
