namespace Tessivane;

public sealed class GardenStateManager : AnimatorStateManager
{
    public GardenStateManager(MachineDefinition definition) : base(definition, new GardenImageState(), new GardenLoopAnimationState()) => MyState = 3;

    protected override int FirstState => 2;

    protected override int LastState => 5;

    protected override string TriggerName => "Grow";
}
