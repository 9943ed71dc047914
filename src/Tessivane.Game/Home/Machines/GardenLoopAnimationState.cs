namespace Tessivane;

public sealed class GardenLoopAnimationState : BaseState
{
    public override void OnEnter(StateManager machine)
    {
        Log.Info("Garden >> GardenLoopAnimationState >> OnEnter ");
        machine.InstantietedObject.AnimatorState = PlayAnimationInAnimatorState.allowed;
        machine.InstantietedObject.PlayLoop();
    }
}
