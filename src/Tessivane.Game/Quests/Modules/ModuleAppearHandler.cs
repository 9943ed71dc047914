/*
 * Places a character, sets it to its standing clip and ends the module at once, as nothing here
 * takes time. A skin change outlasts the module: it is undone through OnQuestEnd, 3 seconds after
 * the quest is over.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Timing;
using Tessivane.Game.Home;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Quests.Model;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Modules;

/// <summary>Puts a character on stage, in another skin if the quest asks for one.</summary>
public sealed class ModuleAppearHandler(Character character) : QuestModuleHandler
{
    private const float SkinLingers = 3;

    private Routine? _changingBack;
    private bool _isDressedUp;
    /// <summary>
    /// Null can be the usual skin itself, so _isDressedUp tells whether a skin is remembered here.
    /// </summary>
    private string? _defaultMaterial;

    public override void Run(Module runThis)
    {
        TakeStepFlags(runThis);
        base.Run(runThis);
        Managers.CharactersManager.ActiveCharacterForQuest(runThis.ModuleObjectID);
        character.StandAt(runThis.Appear.AppearHere);
        Node.Get<ModuleAnimationHandler>()!.Run(ModuleAnimationHandler.Standing);
        if (runThis.Appear.HasRotate)
            character.Yaw = runThis.Appear.PlayRotate;
        if (runThis.Appear.Material is { } skin)
            ChangeMaterial(skin);
        EndModule();
    }

    private void ChangeMaterial(string skin)
    {
        // Only the first change remembers the usual skin. If A is worn and a quest asks for B and
        // then C, A is still what comes back.
        if (!_isDressedUp)
            (_defaultMaterial, _isDressedUp) = (character.Puppet.Skin, true);
        // A change back that is pending from the last quest would otherwise take the new skin off.
        _changingBack?.Stop();
        character.Puppet.Skin = skin;
        // Removing before adding keeps a single subscription, however many skins one quest asks
        // for.
        HomeWorld.Quests.OnQuestEnd -= SetMaterialToDefault;
        HomeWorld.Quests.OnQuestEnd += SetMaterialToDefault;
    }

    /// <summary>The wait runs on the quest engine, since the character may be hidden by then.</summary>
    private void SetMaterialToDefault()
    {
        HomeWorld.Quests.OnQuestEnd -= SetMaterialToDefault;
        _changingBack = HomeWorld.Quests.After(SkinLingers, () => (character.Puppet.Skin, _isDressedUp) = (_defaultMaterial, false));
    }
}
