using Tessivane.Engine.Animation;
using Tessivane.Game.Home.Landscape;

namespace Tessivane.Game.Home.Machines;

/// <summary>Something alive that is drawn over an item once a quest has started it.</summary>
/// <param name="ItemID">The item that it stands on.</param>
/// <param name="Tap">The outline in which a finger touches it.</param>
/// <param name="Pictures">Its still pictures, which clips call "picture", "picture-2" and so on, all under "body". A
/// fountain has one for each design.</param>
/// <param name="AnimationName">The clip that loops at rest. A fountain has one for each design.</param>
public sealed record MachineDefinition(
    MachineDefinition.Kinds Kind,
    int RoomID,
    int ItemID,
    Place Place,
    Vector2[] Tap,
    string[] Pictures,
    string[] AnimationName,
    Dictionary<string, Clip> Clips)
{
    public const string Folder = "home/machines/";

    public enum Kinds
    {
        Garden,
        Tree,
        Fountain,
    }

    public GrowthCycle? Growth => Kind == Kinds.Garden ? GrowthCycle.Garden : Kind == Kinds.Tree ? GrowthCycle.Tree : null;

    public StateManager Build() => Kind switch
    {
        Kinds.Garden => new GardenStateManager(this),
        Kinds.Tree => new TreeStateManager(this),
        _ => new FountainStateManager(this),
    };
}
