/*
 * Holds the lines of a dialogue module and two flags, both false unless set.
 */
namespace Tessivane.Game.Quests.Model;

public sealed record ModulePopupDialogue
{
    /// <summary>The lines, in order.</summary>
    public List<SubmoduleDialogue> SubmoduleDialoguesList { get; init; } = [];

    public bool PrevStepFlag { get; init; }
    public bool NextStepFlag { get; init; }
}
