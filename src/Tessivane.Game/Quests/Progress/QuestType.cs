namespace Tessivane;

public enum QuestType
{
    WaitingForDelay,
    Ended,
}
