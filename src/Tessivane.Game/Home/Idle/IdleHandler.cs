namespace Tessivane;

/// <summary>Performs a character's action at an idle point.</summary>
public sealed class IdleHandler(Character character) : Component
{
    private const float SecondsPerDegree = 0.003f;

    public void RunIdleTasks(CharacterAction action, float characterZForStay)
    {
        character.Puppet.Play(action.AnimationName);
        if (action.HaveDialoge)
        {
            character.Balloon.StartDialogue(action.Duration - 1, null);
            character.Balloon.Show(action.Dialoge, character);
        }

        var turn = MathF.IEEERemainder(action.YOfCharacterRotaion - character.Yaw, 360);
        Tweens.Value(this, () => character.Yaw, character.Yaw + turn, Math.Abs(turn) * SecondsPerDegree, yaw => character.Yaw = yaw);
        if (characterZForStay != 0)
            character.Z = characterZForStay;
    }

    public void Die()
    {
        this.KillTweens();
        character.Puppet.Stop();
        character.Balloon.StopIdleDialogue();
        character.Get<ModuleIdleWalkHandler>()!.KillIdle();
    }
}
