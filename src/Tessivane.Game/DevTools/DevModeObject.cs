using Tessivane.Engine.Core;
using Tessivane.Game.Server;

namespace Tessivane.Game.DevTools;

/// <summary>Its node is shown in developer mode only.</summary>
public sealed class DevModeObject : Component
{
    protected override void OnStart()
    {
        if (ServerManager.HasInstance)
            Node.Active = ServerManager.Instance.DevMode;
    }
}
