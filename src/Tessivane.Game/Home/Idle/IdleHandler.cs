/*
 * Spreads one idle action over the character's animation, speech, rotation and walk handlers, and
 * stops all four together. The handlers are looked up on the same node at each use, so the node
 * must carry every one of them.
 */
using Tessivane.Engine.Core;
using Tessivane.Game.Quests.Dialogue;
using Tessivane.Game.Quests.Modules;

namespace Tessivane.Game.Home.Idle;

/// <summary>Performs a character's action at an idle point.</summary>
public sealed class IdleHandler : Component
{
    private ModuleIdleWalkHandler WalkHandler => Node.Get<ModuleIdleWalkHandler>()!;
    private ModuleDialogueBalloonHandler DialogHandler => Node.Get<ModuleDialogueBalloonHandler>()!;
    private ModuleAnimationHandler AnimHandler => Node.Get<ModuleAnimationHandler>()!;
    private ModuleRotateHandler RotHandler => Node.Get<ModuleRotateHandler>()!;

    public void RunIdleTasks(CharacterAction action, float characterZForStay)
    {
        AnimHandler.Run(action.AnimationName);
        if (action.HaveDialoge)
            DialogHandler.Run(action.Dialoge, action.Duration);
        RotHandler.Run(action.YOfCharacterRotaion);
        // Zero means that the point asks for no depth of its own, so the present depth is left
        // alone.
        if (characterZForStay != 0)
            WalkHandler.ForceZForCharacter(characterZForStay);
    }

    /// <summary>
    /// Stops all four whichever of them the last action used, so it needs no record of that action.
    /// </summary>
    public void Die()
    {
        AnimHandler.KillIdle();
        DialogHandler.KillIdle();
        WalkHandler.KillIdle();
        RotHandler.KillIdle();
    }
}
