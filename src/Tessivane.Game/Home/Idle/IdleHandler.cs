namespace Tessivane;

/// <summary>Performs a character's action at an idle point.</summary>
public sealed class IdleHandler(Character character) : Component
{
    public void RunIdleTasks(CharacterAction action, float characterZForStay)
    {
        character.Puppet.Play(action.AnimationName);
        if (action.HaveDialoge)
        {
            character.Balloon.StartDialogue(action.Duration - 1, null);
            character.Balloon.Show(action.Dialoge, character);
        }

        character.Yaw = action.YOfCharacterRotaion;
        if (characterZForStay != 0)
            character.Z = characterZForStay;
    }

    public void Die()
    {
        character.Puppet.Stop();
        character.Balloon.StopIdleDialogue();
        character.Get<ModuleIdleWalkHandler>()!.KillIdle();
    }
}
