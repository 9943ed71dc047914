/*
 * Turns a failed server call into a value: Status awaits the work, logs a ServerException and
 * returns its status, and the other methods build on that. Any other exception still reaches the
 * awaiting caller.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Protocol.Client;

namespace Tessivane.Game.Server.Client;

/// <summary>Runs server calls whose failure is logged after the given words, and not thrown.</summary>
internal static class Attempt
{
    public static async Task<T> Or<T>(T fallback, string failure, Func<Task<T>> work)
    {
        var result = fallback;
        // The assignment runs only once the work has finished, so a failure leaves the fallback in
        // place.
        await Status(failure, async () => { result = await work(); });
        return result;
    }

    public static void InBackground(string failure, Func<Task> work) => Status(failure, work).Forget();

    public static async Task<bool> Succeeds(string failure, Func<Task> work) => await Status(failure, work) == ServerStatus.Ok;

    public static async Task<int> Status(string failure, Func<Task> work)
    {
        try
        {
            await work();
            return ServerStatus.Ok;
        }
        catch (ServerException error)
        {
            Log.Error($"{failure} - {error}");
            return error.Status;
        }
    }
}
