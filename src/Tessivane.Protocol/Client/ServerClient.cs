using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Wire;

namespace Tessivane.Protocol.Client;

/// <summary>
/// The game server's client. It may be used from any thread and completes its tasks on pool threads. Every failure is a
/// <see cref="ServerException"/>; only the caller's own cancellation is an <see cref="OperationCanceledException"/>.
/// </summary>
public sealed class ServerClient(ServerClientOptions options) : IDisposable
{
    public Uri Url => options.Url;

    internal Transport Transport { get; } = new(options);

    /// <summary>Completes when the server answers at its root with a success.</summary>
    public Task ProbeAsync(CancellationToken cancel = default) => Transport.GetAsync("", _ => Task.FromResult(true), cancel);

    public Task<ServerSession> AuthenticateDeviceAsync(string deviceId, bool create = true) =>
        SignInAsync(AccountCalls.SignInDevice, creating => new(deviceId, creating), create);

    public Task<ServerSession> AuthenticateCustomAsync(string customId, bool create = true) =>
        SignInAsync(AccountCalls.SignInCustom, creating => new(customId, creating), create);

    /// <summary>401: wrong password. 404: no such account. 403: creating one needs a confirmed code. 429: too many wrong tries.</summary>
    /// <param name="deviceId">The one given to <see cref="AuthenticateDeviceAsync"/>: wrong passwords from elsewhere do not keep
    /// out a device that has been in the account before.</param>
    public Task<ServerSession> AuthenticateEmailAsync(string email, string password, bool create = false, string? deviceId = null) =>
        SignInAsync(AccountCalls.SignInEmail, creating => new(email, password, creating, deviceId), create);

    /// <summary>Calls one of <see cref="RpcNames"/> with a JSON payload and gives the reply's JSON.</summary>
    public Task<string> RpcAsync(ServerSession session, string name, string payload, CancellationToken cancel = default) =>
        CallAsync(session, AccountCalls.Rpc, new(name, payload), cancel);

    public RealtimeSocket CreateSocket() => new(Transport);

    public void Dispose() => Transport.Dispose();

    internal Task<TReply> CallAsync<TRequest, TReply>(
        ServerSession session, Call<TRequest, TReply> call, TRequest request, CancellationToken cancel = default) =>
        session.WithTokenAsync(token => Transport.PostAsync(call, request, token, cancel), cancel);

    private async Task<ServerSession> SignInAsync<TLogin>(Call<TLogin, AccountCalls.Grant> call, Func<bool, TLogin> login, bool create)
    {
        var grant = await Transport.PostAsync(call, login(create), token: null, CancellationToken.None).ConfigureAwait(false);
        return new ServerSession(grant, cancel => Transport.PostAsync(call, login(false), token: null, cancel));
    }
}
