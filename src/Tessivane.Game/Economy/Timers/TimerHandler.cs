/*
 * A plain Timer over the given storage, with no behaviour added.
 */
namespace Tessivane.Game.Economy.Timers;

public sealed class TimerHandler(TimerStorage storage) : Timer(storage);
