namespace Tessivane;

public sealed record GameplayItemAmount(GameplayItem Item, int Amount);
