/*
 * Pairs a gameplay item with how many a product grants.
 */
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Economy.Shop;

public sealed record GameplayItemAmount(GameplayItem Item, int Amount);
