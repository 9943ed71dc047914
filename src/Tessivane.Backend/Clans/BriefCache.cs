namespace Tessivane.Backend;

/// <summary>
/// A value that is worked out again once it is older than its lifetime. Readers who come while it is being worked out wait for
/// that one result rather than each working it out too.
/// </summary>
internal sealed class BriefCache<T>(Clock clock, TimeSpan lifetime)
    where T : class
{
    private readonly SemaphoreSlim working = new(1);
    private Kept? kept;

    public async Task<T> ReadAsync(Func<Task<T>> work)
    {
        if (Fresh() is { } value)
            return value;
        await working.WaitAsync();
        try
        {
            if (Fresh() is { } meanwhile)
                return meanwhile;
            var worked = await work();
            kept = new Kept(worked, clock.Now + lifetime);
            return worked;
        }
        finally
        {
            working.Release();
        }
    }

    private T? Fresh() => kept is { } held && clock.Now < held.Until ? held.Value : null;

    private sealed record Kept(T Value, DateTimeOffset Until);
}
