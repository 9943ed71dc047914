namespace Tessivane.Game.Server.Boot;

/// <summary>Which profile is played after the cloud copy has been checked.</summary>
internal enum RecoveryOutcome
{
    LocalProfile,
    CloudCopy,
    NewGame,
}
