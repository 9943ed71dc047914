/*
 * Starts the water's loop for the design picked for the basin; the machine's object must be a
 * FountainStateManager.
 */
using Tessivane.Engine.Logging;

namespace Tessivane.Game.Home.Machines;

public sealed class FountainLoopAnimationState : BaseState
{
    public override void OnEnter(StateManager machine)
    {
        var fountain = (FountainStateManager)machine.InstantietedObject;
        // Sets DesignMode from the save, so it must come before PlayLoop.
        fountain.ActiveChild();
        var clips = fountain.Definition.AnimationName.Length;
        Log.Warning($"FountainLoopAnimationState - design model: {fountain.DesignMode}, animation name count: {clips}");
        fountain.PlayLoop(fountain.DesignMode);
    }
}
