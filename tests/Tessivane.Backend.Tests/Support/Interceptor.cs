namespace Tessivane.Backend.Tests.Support;

/// <summary>Sits between a client and the network; <paramref name="intercept"/> gets each request and the way to really send it.</summary>
public sealed class Interceptor(Func<HttpRequestMessage, Func<Task<HttpResponseMessage>>, Task<HttpResponseMessage>> intercept)
    : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) =>
        intercept(request, () => base.SendAsync(request, cancel)).WaitAsync(cancel);
}
