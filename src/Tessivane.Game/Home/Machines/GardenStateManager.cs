namespace Tessivane;

public sealed class GardenStateManager(MachineDefinition definition)
    : AnimatorStateManager(definition, GrowthCycle.Garden, new GardenImageState(), new GardenLoopAnimationState());
