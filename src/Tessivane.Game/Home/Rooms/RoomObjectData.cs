using System.Text.Json.Serialization;
using Tessivane.Game.Home.Items;

namespace Tessivane.Game.Home.Rooms;

/// <summary>What a room knows of one item. It is saved in the room's file under the item's address.</summary>
public sealed class RoomObjectData
{
    [JsonIgnore]
    public RoomItem? Transform { get; init; }

    /// <summary>The further designs that were bought, in buying order.</summary>
    public List<string> BoughtItemsAddress { get; set; } = [];
}
