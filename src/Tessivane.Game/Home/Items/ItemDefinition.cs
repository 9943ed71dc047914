using Tessivane.Engine.Maths;
using Tessivane.Game.Home.Landscape;
using Tessivane.Game.Home.Rooms;

namespace Tessivane.Game.Home.Items;

/// <summary>One thing in a room that the story repairs and the player decorates.</summary>
public sealed record ItemDefinition
{
    public required int Id { get; init; }

    /// <summary>Its name within the room. Bought designs are saved under it.</summary>
    public required string Key { get; init; }

    public string Title { get; init; } = "";

    /// <summary>The art shown until the story reaches it; none for a thing that is not there at first.</summary>
    public string? Broken { get; init; }

    /// <summary>Shared by all of its looks.</summary>
    public required Place Place { get; init; }

    /// <summary>The outline in which a finger touches it.</summary>
    public required Vector2[] Tap { get; init; }

    /// <summary>A free spot beside it, for a character.</summary>
    public Vector2 Stand { get; init; }

    /// <summary>The yaw that faces it from there.</summary>
    public float StandYaw { get; init; }

    /// <summary>Where the camera looks to show it.</summary>
    public Vector2 Focus { get; init; }

    public float Zoom { get; init; } = 9;

    /// <summary>Set for floors and walls, which must not drop or jump into place.</summary>
    public bool DisableTween { get; init; }

    /// <summary>In story order.</summary>
    public required State[] States { get; init; }

    public int RoomID { get; private set; }

    /// <summary>The room's name and the key, as in "courtyard/pool".</summary>
    public string Address { get; private set; } = "";

    public Rect Bounds => Rect.Between(Tap.Aggregate(Vector2.Min), Tap.Aggregate(Vector2.Max));

    internal void BelongTo(Room room) => (RoomID, Address) = (room.ID, $"{room.Name}/{Key}");
}
