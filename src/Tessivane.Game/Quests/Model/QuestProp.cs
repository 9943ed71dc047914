namespace Tessivane.Game.Quests.Model;

/// <param name="Ground">Where it stands in the world.</param>
public sealed record QuestProp(string Art, Vector2 Ground);
