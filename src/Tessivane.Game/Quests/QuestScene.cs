/*
 * Lists the pages and the module handlers that the story needs. Each call builds its whole list of
 * new objects at once, so a second call gives other instances, not the same ones.
 */
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Quests.Dialogue;
using Tessivane.Game.Quests.Letters;
using Tessivane.Game.Quests.Modules;
using Tessivane.Game.Quests.QuestMenu;
using Tessivane.Game.Quests.Skipping;
using Tessivane.Game.Quests.Timers;

namespace Tessivane.Game.Quests;

/// <summary>What the story adds to the home scene.</summary>
public static class QuestScene
{
    public static IEnumerable<BaseUiPage> Pages() =>
    [
        new QuestMenuUiPage(),
        new NotEnoughStarsUiPage(),
        new TimerMenuUiPage(),
        new RunningQuestUiPage(),
        new DialoguePopUpUiPage(),
        new SkipUiPage(),
        new LetterUiPage(),
    ];

    /// <summary>
    /// The popup handler is the one that takes no character, yet each character's list still gets
    /// its own instance.
    /// </summary>
    public static IEnumerable<QuestModuleHandler> HandlersFor(Character character) =>
    [
        new ModuleWalkHandler(character),
        new ModuleRotateHandler(character),
        new ModuleAnimationHandler(character),
        new ModuleAppearHandler(character),
        new ModuleDialoguePopupHandler(),
        new ModuleDialogueBalloonHandler(character),
    ];
}
