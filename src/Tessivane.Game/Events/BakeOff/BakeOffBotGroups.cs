namespace Tessivane.Game.Events.BakeOff;

/// <summary>A band of the factor by which the player's last score becomes the rival's target.</summary>
/// <param name="Probabilities">Its weight among the bands of its step.</param>
public sealed record BakeOffBotGroups(float Min, float Max, float Probabilities);
