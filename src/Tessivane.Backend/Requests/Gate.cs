/*
 * Wraps the rest of the pipeline: PassAsync first sets the caller from the token, then hands the
 * request to the socket limits or to the next step. An exception from any of these comes back here
 * and is answered with the status and text that RefusalFor picks.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Tessivane.Backend.Accounts;
using Tessivane.Backend.Data;
using Tessivane.Backend.Realtime;

namespace Tessivane.Backend.Requests;

/// <summary>Stands before every request: names the caller, and turns whatever goes wrong into a status.</summary>
internal sealed class Gate(Tokens tokens, SocketLimits sockets, ILogger<Gate> log)
{
    public async Task PassAsync(HttpContext context, RequestDelegate next)
    {
        try
        {
            // A missing or unknown token is not refused here; the user stays unset, and calls that
            // need a session throw 401 later through Caller.Of.
            Caller.Identify(context, tokens);
            await (SocketLimits.Covers(context) ? sockets.PassAsync(context, next) : next(context));
        }
        catch (Exception) when (context.RequestAborted.IsCancellationRequested)
        {
            // Nobody is left to answer.
        }
        catch (Exception failure) when (!context.Response.HasStarted)
        {
            // Once a response has started, its status can no longer change, so such a failure
            // passes on uncaught. The status is set before the text because writing starts the
            // response.
            var refusal = RefusalFor(failure, context.Request.Path);
            context.Response.StatusCode = refusal.Status;
            await context.Response.WriteAsync(refusal.Message);
        }
    }

    public Refusal RefusalFor(Exception failure, string operation)
    {
        switch (failure)
        {
            case Refusal refusal:
                return refusal;
            case BadHttpRequestException bad:
                return new Refusal(bad.StatusCode, "Malformed or oversized request.");
            case DatabaseDownException:
                return new Refusal(503, "The server's database cannot be reached.");
            case DiskFullException full:
                // Only the failure marked as first is logged, though each one is answered with
                // 503.
                if (full.IsFirst)
                    log.LogError("The disk is full: writes are refused until there is room again.");
                return new Refusal(503, "The server's disk is full.");
            default:
                // The details go to the log alone; the client gets a fixed text.
                log.LogError(failure, "{Operation} failed", operation);
                return new Refusal(503, "The server failed.");
        }
    }
}
