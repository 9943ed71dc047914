using System.Text.Json.Serialization;

namespace Tessivane;

/// <summary>
/// One action in the home world. Only the data of its own kind is read.
/// The module of a timed repair is saved with the paused quest, so an item's data is the only data that a save holds.
/// </summary>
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

    public ModuleItem Item { get; init; } = new();
    [JsonIgnore] public ModuleAnimation Animation { get; init; } = new();
    [JsonIgnore] public ModulePopupDialogue Dialogue { get; init; } = new();
    [JsonIgnore] public ModuleAppear Appear { get; init; } = new();
    [JsonIgnore] public ModuleCamera Camera { get; init; } = new();
    [JsonIgnore] public ModuleRotate Rotate { get; init; } = new();
    [JsonIgnore] public ModuleSound Sound { get; init; } = new();
    [JsonIgnore] public ModuleWalk Walk { get; init; } = new();
    [JsonIgnore] public ModuleTimeline Timeline { get; init; } = new();
    [JsonIgnore] public ModuleBalloonDialogueAdvanced BalloonDialogue { get; init; } = new();
    [JsonIgnore] public ModuleSkip Skip { get; init; } = new();
    [JsonIgnore] public ModuleLetter Letter { get; init; } = new();
    [JsonIgnore] public ModuleStateMachine StateMachine { get; init; } = new();
}
