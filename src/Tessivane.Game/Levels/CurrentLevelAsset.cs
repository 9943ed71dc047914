namespace Tessivane.Game.Levels;

/// <param name="LevelShouldPlay">The number of the level to try when the level scene is started with none.</param>
public sealed record CurrentLevelAsset(int LevelShouldPlay)
{
    public const string Address = "editor/current-level";
}
