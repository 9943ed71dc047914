/*
 * Maps a quest module to the object that runs it: some handlers are looked up in ObjectsManager,
 * the others come straight from Managers. StepPlayer calls HandlerOf as it starts each module and
 * counts a null as already ended, so a missing handler does not hold the step up. JoinsSkip tells
 * it which handlers to stop when the player skips.
 */
using Tessivane.Engine.Logging;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Registry;
using Tessivane.Game.Quests.Dialogue;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Modules;
using static Tessivane.Game.Home.HomeWorld;
using static Tessivane.Game.Quests.Model.Module;

namespace Tessivane.Game.Quests.Engine;

/// <summary>Finds the handler in the home scene that carries a module out.</summary>
internal static class ModuleRouter
{
    /// <summary>
    /// Timeline is left out because StepPlayer stops that handler separately on a skip.
    /// </summary>
    public static bool JoinsSkip(Module module) => module.ModuleType is ModuleTypes.Animation or ModuleTypes.Camera or ModuleTypes.Dialogue
        or ModuleTypes.Rotate or ModuleTypes.Walk or ModuleTypes.BalloonDialogue;

    /// <returns>Null for a kind that does nothing, and, with an error in the log, when the scene lacks the handler.</returns>
    public static QuestModuleHandler? HandlerOf(Module module)
    {
        var handler = Find(module, Managers.ObjectsManager, module.ModuleObjectID);
        if (handler is null && module.ModuleType is not (ModuleTypes.None or ModuleTypes.Additionals))
            Log.Error($"{module.ModuleTitle}: nothing in the scene can run this {module.ModuleType} module");
        return handler;
    }

    /// <summary>
    /// A conversation is found by the character on the right in its first line, not by
    /// ModuleObjectID. With no lines the guard fails, the default gives null and HandlerOf logs an
    /// error. An item is found by address and room instead of by id.
    /// </summary>
    private static QuestModuleHandler? Find(Module module, ObjectsManager objects, int id) => module.ModuleType switch
    {
        ModuleTypes.Animation => objects.FindElement<ModuleAnimationHandler>(id),
        ModuleTypes.Appear => objects.FindElement<ModuleAppearHandler>(id),
        ModuleTypes.Rotate => objects.FindElement<ModuleRotateHandler>(id),
        ModuleTypes.Walk => objects.FindElement<ModuleWalkHandler>(id),
        ModuleTypes.BalloonDialogue => objects.FindElement<ModuleDialogueBalloonHandler>(id),
        ModuleTypes.Dialogue when module.Dialogue.SubmoduleDialoguesList is [var first, ..] =>
            objects.FindElement<ModuleDialoguePopupHandler>(first.CharacterOnTheRightID),
        ModuleTypes.Item => objects.FindElement<ModuleItemHandler>(module.ModuleObjectAddress, module.RoomID),
        ModuleTypes.Camera => Managers.ModuleCameraHandler,
        ModuleTypes.Sound => Managers.ModuleSoundHandler,
        ModuleTypes.Timeline => Managers.ModuleTimelineHandler,
        ModuleTypes.Skip => Managers.ModuleSkipHandler,
        ModuleTypes.Letter => Managers.ModuleLetterHandler,
        ModuleTypes.Disappear => Managers.ModuleDisappearHandler,
        ModuleTypes.StateMachine => Managers.ModuleStateMachineHandler,
        _ => null,
    };
}
