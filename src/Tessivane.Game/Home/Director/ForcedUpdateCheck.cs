/*
 * Waits for the server's connection event, then signs in, updates the story data and asks whether
 * an update is forced. If so, the update page opens once the home is idle.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Server;
using Tessivane.Game.Server.SystemPages;
using Tessivane.Protocol.Client;

namespace Tessivane.Game.Home.Director;

/// <summary>Once in a visit to the home, when the server first answers: refreshes the story's gate and looks for a forced update.</summary>
public sealed class ForcedUpdateCheck : Component
{
    private static ServerManager Server => ServerManager.Instance;

    protected override void OnEnable() => Server.OnConnected += CheckUpdate;

    protected override void OnDisable()
    {
        // On the way out the server manager may already be gone, and then there is nothing to
        // unsubscribe from.
        if (ServerManager.HasInstance)
            Server.OnConnected -= CheckUpdate;
    }

    private void CheckUpdate()
    {
        // Unsubscribing first keeps a reconnection from running the check again.
        Server.OnConnected -= CheckUpdate;
        Check().Forget();
    }

    private async Task Check()
    {
        try
        {
            await Server.ServerController.Authenticate(create: false);
            Server.UpdateStoryData(await Server.GetStoryData());
            // The home may have been left during the awaits, so the routine starts only if this
            // component is still live.
            if ((await Server.HasForceUpdate()).Force && IsLive)
                StartRoutine(OpenWhenIdle());
        }
        catch (ServerException error)
        {
            Log.Warning($"CheckUpdate >> {error.Message}");
        }
    }

    private static IEnumerator<Wait> OpenWhenIdle()
    {
        // Looks once a second, so the page does not cut into a quest or a visit.
        while (!HomeWorld.Director.IsIdleMode())
            yield return Wait.Seconds(1);
        UiPageManager.Instance.ActivePage(nameof(ForceUpdateMenuUiPage));
    }
}
