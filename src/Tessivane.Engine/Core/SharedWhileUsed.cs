namespace Tessivane.Engine.Core;

/// <summary>
/// Something costly to make and to hold, made when it is first wanted and let go after the last that uses it: those that use it at
/// once, on any threads, share one.
/// </summary>
internal sealed class SharedWhileUsed<T>(Func<T> make)
    where T : class, IDisposable
{
    private readonly Lock _lock = new();
    private T? _made;
    private int _users;

    public void Use(Action<T> use)
    {
        T made;
        lock (_lock)
        {
            made = _made ??= make();
            _users++;
        }

        try
        {
            use(made);
        }
        finally
        {
            lock (_lock)
            {
                if (--_users == 0)
                {
                    _made = null;
                    made.Dispose();
                }
            }
        }
    }
}
