/*
 * Lets FingerUp accept taps and starts the resting loop; the animator is enabled by
 * GardenImageState's OnExit, not here.
 */
using Tessivane.Engine.Logging;

namespace Tessivane.Game.Home.Machines;

public sealed class GardenLoopAnimationState : BaseState
{
    public override void OnEnter(StateManager machine)
    {
        Log.Info("Garden >> GardenLoopAnimationState >> OnEnter ");
        machine.InstantietedObject.AnimatorState = PlayAnimationInAnimatorState.allowed;
        machine.InstantietedObject.PlayLoop();
    }
}
