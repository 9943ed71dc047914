namespace Tessivane.Game.Events.BakeOff;

/// <param name="Groups">The bands of one step, of which each round draws one.</param>
public sealed record BotProbabilityRow(BakeOffBotGroups[] Groups);
