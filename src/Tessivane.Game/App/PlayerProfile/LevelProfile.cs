namespace Tessivane.Game.App.PlayerProfile;

public sealed class LevelProfile
{
    /// <summary>The number of levels won.</summary>
    public int CurrentLevelId { get; set; }

    /// <summary>The level to play next, as the player counts.</summary>
    public int LevelNumber => CurrentLevelId + 1;
}
