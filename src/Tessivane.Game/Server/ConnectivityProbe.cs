using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.Server.Client;
using Tessivane.Protocol.Client;

namespace Tessivane.Game.Server;

/// <summary>Asks the server for a sign of life on the first frame and every 15 seconds after.</summary>
internal sealed class ConnectivityProbe(ServerManager manager) : Component
{
    private const float CheckInternetTimeInterval = 15;

    private float _checkInternetTimer;
    private CancellationTokenSource? _checkingInternet;
    private bool _toldUnanswered;

    protected override void OnStep()
    {
        if (LaunchOptions.Current.Server is null || (_checkInternetTimer -= Clock.Delta) > 0)
            return;
        _checkInternetTimer = CheckInternetTimeInterval;
        if (_checkingInternet is { } unanswered)
        {
            unanswered.Cancel();
            Fail("CheckInternet Error: no answer", answered: false);
        }

        CheckInternet().Forget();
    }

    protected override void OnDestroy() => _checkingInternet?.Cancel();

    private async Task CheckInternet()
    {
        using var probe = _checkingInternet = new CancellationTokenSource();
        try
        {
            await manager.ServerController.GameServer.Client.ProbeAsync(probe.Token).Tracked();
            manager.IsConnected = true;
        }
        catch (ServerException error)
        {
            Fail((error.IsRefusal ? "CheckInternet HTTP Error: " : "CheckInternet Error: ") + error.Message, error.IsRefusal);
            return;
        }
        finally
        {
            if (_checkingInternet == probe)
                _checkingInternet = null;
        }

        manager.OnConnected?.Invoke();
    }

    /// <param name="answered">Whether the server answered, if only to refuse; a player's log keeps no errors, so a server that
    /// does not answer at all is also told once to whoever started the game.</param>
    private void Fail(string logLine, bool answered)
    {
        Log.Error(logLine);
        manager.IsConnected = false;
        if (answered || _toldUnanswered || LaunchOptions.Current.Server is not { } access)
            return;
        _toldUnanswered = true;
        access.Tell?.Invoke($"The server at {access.Address.GetLeftPart(UriPartial.Authority)} does not answer, so the game plays offline.");
    }
}
