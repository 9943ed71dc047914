namespace Tessivane;

/// <summary>Where the camera goes while the player chooses an item's design.</summary>
public sealed record SelectableItemSelection(int ItemID, Vector3 CameraPosition, float CameraZoom = 9);
