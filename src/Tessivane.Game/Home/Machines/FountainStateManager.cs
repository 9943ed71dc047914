/*
 * Shows the water picture that matches the basin's design and passes touches on to the basin's
 * ItemHold. Previews reach ActiveChild(int) through the Fountain class, while
 * FountainLoopAnimationState calls the other overload to go by the save.
 */
using Tessivane.Engine.Logging;
using Tessivane.Game.Home.Items;

namespace Tessivane.Game.Home.Machines;

/// <summary>The fountain's water, which follows the design picked for its basin. Holding it is holding the basin.</summary>
public sealed class FountainStateManager(MachineDefinition definition) : StateManager(definition, new FountainLoopAnimationState())
{
    public int FountainID => Definition.ItemID;

    public int DesignMode { get; private set; }

    private ItemHold? Basin => HomeWorld.Find<ItemHold>(FountainID);

    public override void FingerDown()
    {
        Log.Info("Finger down");
        Basin?.FingerDown();
    }

    public override void FingerUp()
    {
        Log.Info("Finger up");
        Basin?.FingerUp();
    }

    public void ActiveChild(int index)
    {
        Log.Info($"Fountain Active {index}");
        DesignMode = index;
        // An index with no matching picture hides them all.
        foreach (var (design, water) in Pictures.Index())
            water.Active = design == index;
    }

    /// <summary>Shows the water of the saved design.</summary>
    public void ActiveChild()
    {
        var saved = HomeWorld.Saved.GetItemProfile(Definition.RoomID, FountainID);
        if (saved is null)
            Log.Warning($"Can not get fountain object ID= {FountainID} and room =  {Definition.RoomID}");
        // With nothing saved, the last design set stays, which is 0 at first.
        ActiveChild(saved?.DesignModeIndex ?? DesignMode);
    }

    /// <summary>
    /// Registers under the item's id, the key by which Fountain looks it up.
    /// </summary>
    protected override void OnEnable() => HomeWorld.Managers.ObjectsManager.FountainInstansiated(FountainID, this);
}
