/*
 * Opens on the still picture and steps taps through GrowthCycle.Garden.
 */
namespace Tessivane.Game.Home.Machines;

public sealed class GardenStateManager(MachineDefinition definition)
    : AnimatorStateManager(definition, GrowthCycle.Garden, new GardenImageState(), new GardenLoopAnimationState());
