namespace Tessivane;

public sealed class TimerHandler(TimerStorage storage) : Timer(storage);
