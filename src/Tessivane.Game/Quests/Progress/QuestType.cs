/*
 * Tells a started quest that is paused from one that ended.
 */
namespace Tessivane.Game.Quests.Progress;

public enum QuestType
{
    WaitingForDelay,
    Ended,
}
