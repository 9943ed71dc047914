/*
 * Turns taps into animator triggers, in the order that a GrowthCycle gives. StartSystem enters the
 * first state of the list, which therefore must not be empty, and FingerUp moves the cycle on by
 * one stage.
 */
using Tessivane.Engine.Animation;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Game.Home.Landscape;

namespace Tessivane.Game.Home.Machines;

/// <summary>A machine that steps through its stages, round and round, one for each tap.</summary>
public abstract class AnimatorStateManager(MachineDefinition definition, GrowthCycle cycle, params BaseState[] stateList)
    : StateManager(definition, stateList)
{
    private readonly BaseState _opening = stateList[0];
    /// <summary>
    /// Null until the first accepted tap. In the garden the taps fire Start, Grow 3-4, Grow 4-5,
    /// Grow 5-2, then Grow 2-3.
    /// </summary>
    private int? _myState;

    public override void StartSystem()
    {
        SwitchState(_opening);
        base.StartSystem();
    }

    public override void FingerUp()
    {
        Log.Info($"Garden >> hit >> FingerUp {AnimatorState}");
        if (!HomeWorld.Director.IsIdleMode() || HomeWorld.Managers.CameraMove.IsCameraMoving())
            return;
        if (!Animator.Enabled || AnimatorState != PlayAnimationInAnimatorState.allowed)
            return;
        AnimatorState = PlayAnimationInAnimatorState.AnimationRunning;
        // Taps are barred for the length of the clip playing now, read before the trigger; no clip
        // counts as 0.
        After(Animator.Current()?.Clip.Length ?? 0, () => AnimatorState = PlayAnimationInAnimatorState.allowed);
        (var trigger, _myState) = _myState is { } from
            ? (cycle.TriggerFrom(from), cycle.After(from)) : (GrowthCycle.StartTrigger, cycle.StartState);
        Log.Info($"Garden >> hit >> name = {trigger} and {AnimatorState}");
        Animator.Trigger(trigger);
        HomeEffects.Sparkle(Rect.Around(Pictures[0].WorldPosition, new Vector2(4)), "home/sparkle");
    }
}
