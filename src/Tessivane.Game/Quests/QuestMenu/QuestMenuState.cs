namespace Tessivane.Game.Quests.QuestMenu;

/// <summary>How the quest menu was left.</summary>
public enum QuestMenuState
{
    None,
    Selected,
    Closed,
    Timer,
}
