using Tessivane.Controllers;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.App;
using Tessivane.Game.App.Analytics;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Server;

/// <summary>Stores each exception that reaches the log on the server, under the player's account, for the QA accounts to read.</summary>
internal sealed class ExceptionReports(GameServerController controller) : Component
{
    protected override void OnEnable() => GameManager.Instance.AnalyticsManager.ExceptionCaught += Report;

    private void Report(ExceptionData exception)
    {
        if (controller.GameServer.Session is not null)
            Send(ServerJson.Write(exception with { username = controller.User?.Username })).Forget();
    }

    private async Task Send(string json)
    {
        try
        {
            await controller.GameServer.SaveObject("logging", Guid.NewGuid().ToString(), json, ServerStorageObject.OwnerRead);
        }
        catch (ServerException error)
        {
            // Logged as an exception, it would be reported in turn, for ever.
            Log.Warning($"ExceptionReports - not sent: {error.Message}");
        }
    }
}
