using System.Text.Json.Serialization;
using Tessivane.Game.Home.Doors;
using Tessivane.Game.Home.Items;

namespace Tessivane.Game.Home.Rooms;

public sealed record Room : IJsonOnDeserialized
{
    public required int ID { get; init; }

    /// <summary>Begins the addresses of its items, and names the save file of their bought designs.</summary>
    public required string Name { get; init; }

    public string Title { get; init; } = "";

    /// <summary>The story pack, counted from 0, from which characters stroll into it.</summary>
    public int UnlockAtThisPack { get; init; }

    /// <summary>The quest of that pack that opens it.</summary>
    public int UnlockAtThisQuest { get; init; }

    public int[] AdjoiningRooms { get; init; } = [];

    /// <summary>Where the home opens after the story has changed an item here.</summary>
    public Vector3 CameraPos { get; init; }

    /// <summary>The corners of its floor.</summary>
    public Vector2[] Outline { get; init; } = [];

    public DoorDefinition[] Doors { get; init; } = [];

    public ItemDefinition[] Items { get; init; } = [];

    void IJsonOnDeserialized.OnDeserialized()
    {
        foreach (var item in Items)
            item.BelongTo(this);
    }
}
