/*
 * Keeps the camera and last character positions, saved with the wallet.
 */
namespace Tessivane.Game.App.PlayerProfile;

public sealed class IdleProfile
{
    public Vector3 CameraPos { get; set; }
    public Vector3 LastCharacterPos { get; set; }
    public bool IsLastCharacterPosSet { get; set; }
}
