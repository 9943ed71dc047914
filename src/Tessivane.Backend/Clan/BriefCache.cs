namespace Tessivane.Backend.Clan;

/// <summary>
/// A value that is worked out again once it is older than its lifetime. Readers who come while it is being worked out wait for
/// that one result rather than each working it out too, and from half its lifetime on it is worked out again in the
/// background, so that a steady stream of readers never waits.
/// </summary>
internal sealed class BriefCache<T>(Clock clock, TimeSpan lifetime)
    where T : class
{
    private readonly SemaphoreSlim working = new(1);
    private Kept? kept;

    public async Task<T> ReadAsync(Func<Task<T>> work)
    {
        if (kept is { } held && clock.Now < held.Until)
        {
            if (clock.Now >= held.Until - lifetime / 2 && working.Wait(0))
                _ = Task.Run(() => RenewAsync(work));
            return held.Value;
        }
        await working.WaitAsync();
        try
        {
            return kept is { } meanwhile && clock.Now < meanwhile.Until ? meanwhile.Value : await WorkAsync(work);
        }
        finally
        {
            working.Release();
        }
    }

    private async Task<T> WorkAsync(Func<Task<T>> work)
    {
        var worked = await work();
        kept = new Kept(worked, clock.Now + lifetime);
        return worked;
    }

    // A renewal that fails leaves the value as it was, to be worked out when a reader next needs it.
    private async Task RenewAsync(Func<Task<T>> work)
    {
        try
        {
            await WorkAsync(work);
        }
        catch (Exception)
        {
        }
        finally
        {
            working.Release();
        }
    }

    private sealed record Kept(T Value, DateTimeOffset Until);
}
