/*
 * Pairs the tree's growth cycle with its looping rest state.
 */
namespace Tessivane.Game.Home.Machines;

public sealed class TreeStateManager(MachineDefinition definition)
    : AnimatorStateManager(definition, GrowthCycle.Tree, new TreeLoopAnimationState());
