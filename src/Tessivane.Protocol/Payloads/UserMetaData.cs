namespace Tessivane.Protocol.Payloads;

/// <param name="ForceDownloadProfile">The game is to replace its profile with the cloud copy at its next start.</param>
/// <param name="Level">The player's level as last reported.</param>
public sealed record UserMetaData(bool ForceDownloadProfile = false, int Level = 0);
