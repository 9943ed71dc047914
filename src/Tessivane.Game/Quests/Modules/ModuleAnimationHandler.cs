/*
 * Plays clips on one character's puppet, either as a quest module or on their own. Run(Module)
 * places and turns the character, then starts a routine that ends the module once the clip's time
 * has passed. Run(string) stops that routine, so nothing is reported when its clip is over. Poses
 * marked IgnoreInIdleMode are saved among the story's RepairMans, and
 * RunQuestAnimInIdleModeForCharacter puts such a pose back.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Progress;
using Tessivane.Game.Quests.Model;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Modules;

/// <summary>Plays a character's clips, for quests and for the poses that they leave behind.</summary>
public sealed class ModuleAnimationHandler(Character character) : QuestModuleHandler
{
    public const string Standing = "idle";

    public override void Run(Module runThis)
    {
        var animation = runThis.Animation;
        // Saving waits for the end of the step, so the pose records the position and yaw that the
        // character has by then.
        if (animation.IgnoreInIdleMode)
            HomeWorld.Quests.OnStepEnd += () => SavaInIdle(runThis.ModuleObjectID, animation.AnimationName);
        TakeStepFlags(runThis);
        base.Run(runThis);
        Managers.CharactersManager.ActiveCharacterForQuest(runThis.ModuleObjectID);
        if (animation.AssignNewPosition)
            character.StandAt(animation.PlayPos);
        if (animation.HasRotate)
            character.Yaw = animation.PlayRotate;
        // The routine of an earlier clip would otherwise go on and call EndModule in the middle of
        // this one.
        StopRoutines();
        StartRoutine(PlayAnimation(animation));
    }

    /// <summary>Plays a clip that no step waits for.</summary>
    public void Run(string clipName)
    {
        IsRunningQuestModule = false;
        StopRoutines();
        character.Puppet.Play(clipName);
    }

    public void KillIdle()
    {
        Log.Info("Killing Animation Idle Module");
        character.Puppet.Stop();
    }

    /// <summary>Puts a repair man back in his saved pose.</summary>
    public void RunQuestAnimInIdleModeForCharacter(RepairingAction info)
    {
        character.StandAt(info.Pos);
        // The saved rotation turns about y alone, so Y and W are the sine and cosine of half the
        // yaw. For 90 degrees both are about 0.707, Atan2 gives 45 degrees, and doubling restores
        // 90.
        character.Yaw = float.RadiansToDegrees(2 * MathF.Atan2(info.Rotaion.Y, info.Rotaion.W));
        Run(info.AnimationName);
    }

    private IEnumerator<Wait> PlayAnimation(ModuleAnimation animation)
    {
        if (character.Puppet.Clips.TryGetValue(animation.AnimationName, out var clip))
        {
            character.Puppet.Play(animation.AnimationName);
            yield return Wait.Seconds(animation.Seconds ?? clip.Length);
        }
        else
        {
            Log.Error($"{character.Name} has no clip \"{animation.AnimationName}\"");
        }

        // This is reached for a missing clip too, without any wait, so a wrong name does not hold
        // up the step.
        EndModule();
    }

    /// <summary>A quest that is played again after a restart replaces the pose that it saved before.</summary>
    private void SavaInIdle(int id, string clip)
    {
        var poses = Story.Fixable.FixableItem.RepairMans;
        poses.RemoveAll(pose => pose.ID == id);
        poses.Add(new RepairingAction
        {
            ID = id,
            Pos = new Vector3(character.Position, 0),
            Rotaion = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(character.Yaw), 0, 0),
            AnimationName = clip,
            state = RepairingAction.ObjectState.Character,
        });
        ProfileHelper.SaveStoryMode();
    }
}
