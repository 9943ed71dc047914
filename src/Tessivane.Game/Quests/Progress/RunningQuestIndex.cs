namespace Tessivane.Game.Quests.Progress;

/// <summary>The last story quest that was started or resumed.</summary>
/// <param name="IsEnd">Its end has been processed.</param>
public sealed record RunningQuestIndex(int PackIndex = 0, int QuestIndex = 0, bool IsEnd = false);
