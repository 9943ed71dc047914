/*
 * Holds a garden on a still picture by clearing and disabling the animator and setting
 * AnimatorState to Denied, either of which makes FingerUp ignore a tap.
 */
using Tessivane.Engine.Logging;

namespace Tessivane.Game.Home.Machines;

/// <summary>Just sown: a still picture that ignores taps.</summary>
public sealed class GardenImageState : BaseState
{
    public override void OnEnter(StateManager machine)
    {
        Log.Info("Garden >> GardenImageState >> OnEnter ");
        var copy = machine.InstantietedObject;
        copy.Animator.Clear();
        (copy.AnimatorState, copy.Animator.Enabled) = (PlayAnimationInAnimatorState.Denied, false);
    }

    public override void OnExit(StateManager machine)
    {
        Log.Info("Garden >> GardenImageState >> OnExite ");
        // AnimatorState stays Denied here; GardenLoopAnimationState is what allows taps.
        machine.InstantietedObject.Animator.Enabled = true;
    }

    public override void OnUpdate(StateManager machine) => Log.Info($"{machine.InstantietedObject.Animator.Enabled}");
}
