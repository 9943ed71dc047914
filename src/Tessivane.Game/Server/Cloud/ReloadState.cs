namespace Tessivane.Game.Server.Cloud;

/// <summary>How far this install has got with the server's demand that its copy replace the local profile. Stored as its number.</summary>
public enum ReloadState
{
    None,

    /// <summary>The profile has not been replaced yet, so nothing may be uploaded.</summary>
    Pending,

    /// <summary>It has, but the server has not been told. Replacing it again would undo what has been played since.</summary>
    Unreported,
}
