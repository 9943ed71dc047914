namespace Tessivane.Game.Quests.Model;

/// <summary>One action in the home world. Only the data of its own kind is read.</summary>
public sealed class Module
{
    public enum ModuleTypes
    {
        None,
        Additionals,
        Animation,
        Appear,
        Camera,
        Dialogue,
        Item,
        Rotate,
        Sound,
        Walk,
        Timeline,
        BalloonDialogue,
        Skip,
        Letter,
        Disappear,
        StateMachine,
    }

    public ModuleTypes ModuleType { get; set; }
    public string ModuleTitle { get; set; } = "";

    /// <summary>The id of the character or item that it acts on.</summary>
    public int ModuleObjectID { get; set; }

    /// <summary>With <see cref="RoomID"/>, the item of an item module.</summary>
    public string ModuleObjectAddress { get; set; } = "";

    public int RoomID { get; set; }

    /// <summary>When false, the module reports its end as it starts and its work goes on.</summary>
    public bool ShouldStepWaitForThis { get; set; } = true;

    /// <summary>The handler is reset when the step ends.</summary>
    public bool ShouldNotifyThisWhenStepEnds { get; set; }

    public bool IsSampleInstantiated { get; set; }

    public ModuleItem Item { get; init; } = new();
    public ModuleAnimation Animation { get; init; } = new();
    public ModulePopupDialogue Dialogue { get; init; } = new();
    public ModuleAppear Appear { get; init; } = new();
    public ModuleCamera Camera { get; init; } = new();
    public ModuleRotate Rotate { get; init; } = new();
    public ModuleSound Sound { get; init; } = new();
    public ModuleWalk Walk { get; init; } = new();
    public ModuleTimeline Timeline { get; init; } = new();
    public ModuleBalloonDialogueAdvanced BalloonDialogue { get; init; } = new();
    public ModuleSkip Skip { get; init; } = new();
    public ModuleLetter Letter { get; init; } = new();
    public ModuleDisappear Disapear { get; init; } = new();
    public ModuleStateMachine StateMachine { get; init; } = new();
}
