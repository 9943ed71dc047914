using Tessivane.Protocol.Wire;

namespace Tessivane.Protocol.Client;

/// <summary>A signed-in account. When its token has expired, the next call signs in again the same way and goes on.</summary>
public sealed class ServerSession
{
    private readonly Func<CancellationToken, Task<AccountCalls.Grant>> signInAgain;
    private readonly SemaphoreSlim oneRenewal = new(1);
    private volatile string token;

    internal ServerSession(AccountCalls.Grant grant, Func<CancellationToken, Task<AccountCalls.Grant>> signInAgain)
    {
        (token, UserId, Username, Created) = grant;
        this.signInAgain = signInAgain;
    }

    public string UserId { get; }
    public string Username { get; }

    /// <summary>Whether this sign-in made the account.</summary>
    public bool Created { get; }

    internal string Token => token;

    internal async Task<T> WithTokenAsync<T>(Func<string, Task<T>> call, CancellationToken cancel)
    {
        var used = token;
        try
        {
            return await call(used).ConfigureAwait(false);
        }
        catch (ServerException failure) when (failure.Status == 401)
        {
            await RenewAsync(used, cancel).ConfigureAwait(false);
            return await call(token).ConfigureAwait(false);
        }
    }

    // Many calls may find the token expired at once; only the first signs in.
    private async Task RenewAsync(string expired, CancellationToken cancel)
    {
        await oneRenewal.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            if (token != expired)
                return;
            var grant = await signInAgain(cancel).ConfigureAwait(false);
            token = grant.UserId == UserId ? grant.Token : throw new ServerException(401, "The sign-in now leads to another account.");
        }
        finally
        {
            oneRenewal.Release();
        }
    }
}
