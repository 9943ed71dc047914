/*
 * Pairs a reward with its amount, as listed in GameEventReward.items.
 */
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Events.GameEvents;

public readonly record struct RewardItemAmount(RewardType item, int amount);
