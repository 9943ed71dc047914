namespace Tessivane.Game.Quests.Progress;

/// <summary>The quest of the current pack that is paused on an item's timer.</summary>
/// <param name="Cost">The coins that finish the timer at once.</param>
public sealed record TimerQuest(int QuestIndex = 0, int Cost = 0, bool IsTimerRunning = false);
