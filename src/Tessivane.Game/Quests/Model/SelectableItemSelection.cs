using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Viewpoint;

namespace Tessivane.Game.Quests.Model;

/// <summary>Where the camera stands while the player chooses a design for an item.</summary>
public sealed record SelectableItemSelection(int ItemID, Vector3 CameraPosition, float CameraZoom = 9)
{
    public static SelectableItemSelection Of(ItemDefinition item) =>
        new(item.Id, CameraFraming.AbovePanel(item.Focus, item.Zoom), item.Zoom);
}
