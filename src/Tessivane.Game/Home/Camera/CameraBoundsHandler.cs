namespace Tessivane;

/// <summary>Hides a sprite while this node is inside the first of the bounds.</summary>
public sealed class CameraBoundsHandler(CameraBounds camBounds, Sprite sprite) : Component
{
    protected override void OnStep() => sprite.Visible = !camBounds.IsItemInBound(Node.WorldPosition, 0);
}
