namespace Tessivane.Game.Quests.Script;

/// <summary>What a place name in a script stands for.</summary>
/// <param name="Stand">Where a character goes.</param>
/// <param name="Focus">Where the camera and a character look.</param>
/// <param name="Yaw">The way one faces on <paramref name="Stand"/>, when the place has one.</param>
internal sealed record Spot(Vector2 Stand, Vector2 Focus, float Zoom = 8, float? Yaw = null)
{
    public static Spot OnGround(Vector2 point) => new(point, point + new Vector2(0, 2));
}
