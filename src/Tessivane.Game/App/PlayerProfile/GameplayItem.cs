namespace Tessivane.Game.App.PlayerProfile;

/// <summary>The boosters and helpers that a player can hold.</summary>
public enum GameplayItem
{
    Rocket,
    Bomb,
    Rainbow,
    Hammer,
    Hand,
    Broom,
}
