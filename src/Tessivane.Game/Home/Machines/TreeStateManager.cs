namespace Tessivane;

public sealed class TreeStateManager(MachineDefinition definition)
    : AnimatorStateManager(definition, GrowthCycle.Tree, new TreeLoopAnimationState());
