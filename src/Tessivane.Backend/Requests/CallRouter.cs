using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tessivane.Protocol;
using Tessivane.Protocol.Wire;

namespace Tessivane.Backend.Requests;

/// <summary>Binds the protocol's calls to their handlers: checks who calls, reads the request and writes the reply.</summary>
internal sealed class CallRouter(IEndpointRouteBuilder routes, ServerSettings settings)
{
    /// <summary>A call that needs a session. The handler gets the caller's user id.</summary>
    public void Query<TRequest, TReply>(Call<TRequest, TReply> call, Func<string, TRequest, Task<TReply>> handle) =>
        Map(call, Caller.Of, handle);

    public void Command<TRequest>(Call<TRequest, Nothing> call, Func<string, TRequest, Task> handle) =>
        Query(call, async (userId, request) =>
        {
            await handle(userId, request);
            return default;
        });

    /// <summary>A call that makes a session. The handler gets the caller's address, as limits count it.</summary>
    public void SignIn<TRequest>(Call<TRequest, AccountCalls.Grant> call, Func<string, TRequest, Task<AccountCalls.Grant>> handle) =>
        Map(call, AddressWithServerKey, handle);

    private string AddressWithServerKey(HttpContext context) =>
        context.Request.Headers[Routes.ServerKeyHeader] == settings.ServerKey
            ? Caller.PlaceOf(context)
            : throw Refusal.Forbidden("Wrong server key.");

    private void Map<TRequest, TReply>(
        Call<TRequest, TReply> call, Func<HttpContext, string> identify, Func<string, TRequest, Task<TReply>> handle) =>
        routes.MapPost(call.Path, async context =>
        {
            var caller = identify(context);
            var reply = await handle(caller, await ReadAsync<TRequest>(context.Request));
            await context.Response.WriteAsJsonAsync(reply, ServerJson.Options);
        });

    private static async Task<T> ReadAsync<T>(HttpRequest request)
    {
        try
        {
            return await JsonSerializer.DeserializeAsync<T>(request.Body, Require.JsonOptions) ?? throw Refusal.Invalid("request");
        }
        catch (JsonException)
        {
            throw Refusal.Invalid("request");
        }
    }
}
