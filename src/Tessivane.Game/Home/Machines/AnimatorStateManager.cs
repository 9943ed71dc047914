namespace Tessivane;

/// <summary>A machine that steps through its stages, round and round, one for each tap.</summary>
public abstract class AnimatorStateManager(MachineDefinition definition, params BaseState[] stateList) : StateManager(definition, stateList)
{
    private bool _isFirst = true;

    public int MyState { get; protected set; }

    protected abstract int FirstState { get; }

    protected abstract int LastState { get; }

    protected abstract string TriggerName { get; }

    public override void FingerUp()
    {
        Log.Info($"Garden >> hit >> FingerUp {AnimatorState}");
        if (!HomeWorld.Director.IsIdleMode() || HomeWorld.Managers.CameraMove.IsCameraMoving())
            return;
        if (!Animator.Enabled || AnimatorState != PlayAnimationInAnimatorState.allowed)
            return;
        AnimatorState = PlayAnimationInAnimatorState.AnimationRunning;
        After(Animator.Current()?.Clip.Length ?? 0, () => AnimatorState = PlayAnimationInAnimatorState.allowed);
        var trigger = NextTrigger();
        Log.Info($"Garden >> hit >> name = {trigger} and {AnimatorState}");
        Animator.Trigger(trigger);
        HomeEffects.Sparkle(Rect.Around(Pictures[0].WorldPosition, new Vector2(4)), "home/sparkle");
    }

    private string NextTrigger()
    {
        if (_isFirst)
        {
            _isFirst = false;
            return "Start";
        }

        var from = MyState;
        MyState = from + 1 > LastState ? FirstState : from + 1;
        return $"{TriggerName} {from}-{MyState}";
    }
}
