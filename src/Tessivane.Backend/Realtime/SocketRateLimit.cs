using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Realtime;

/// <summary>Counts each call over a socket as a request of its account. The middleware sees only the one that opened it.</summary>
internal sealed class SocketRateLimit(PartitionedRateLimiter<HttpContext> limiter) : IHubFilter
{
    public ValueTask<object?> InvokeMethodAsync(HubInvocationContext call, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        using var lease = limiter.AttemptAcquire(call.Context.GetHttpContext()!);
        return lease.IsAcquired
            ? next(call)
            : ValueTask.FromResult<object?>(new SocketReply<object>(StatusCodes.Status429TooManyRequests, null, "Too many requests."));
    }
}
