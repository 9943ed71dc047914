/*
 * Pairs a goal with the number wanted, which Counters measures progress against.
 */
namespace Tessivane.Models;

public sealed record ObjectiveCount(Objective Objective, int TargetCount);
