using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Dialogue;

/// <summary>A line, as a dialogue's handler hands it to the page.</summary>
/// <param name="DialoguesCount">The conversation's length; only its first line carries it.</param>
public sealed record DialoguePopupUI(
    ModuleDialoguePopupHandler ModuleDialoguePopupHandler, SubmoduleDialogue CurrentDialog, int DialoguesCount = 0);
