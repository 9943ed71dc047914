namespace Tessivane;

public sealed class TreeStateManager : AnimatorStateManager
{
    public TreeStateManager(MachineDefinition definition) : base(definition, new TreeLoopAnimationState()) => MyState = 2;

    protected override int FirstState => 2;

    protected override int LastState => 4;

    protected override string TriggerName => "Tree";
}
