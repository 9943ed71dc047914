/*
 * Lets the tree's copy in the scene answer taps and starts its first resting clip, leaving the
 * template's own AnimatorState alone.
 */
using Tessivane.Engine.Logging;

namespace Tessivane.Game.Home.Machines;

public sealed class TreeLoopAnimationState : BaseState
{
    public override void OnEnter(StateManager machine)
    {
        Log.Info("Tree >> TreeLoopAnimationState >> OnEnter ");
        machine.InstantietedObject.AnimatorState = PlayAnimationInAnimatorState.allowed;
        machine.InstantietedObject.PlayLoop();
    }
}
