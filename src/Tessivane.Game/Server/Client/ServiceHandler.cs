using Tessivane.Controllers;
using Tessivane.Models;
using Tessivane.Protocol.Client;

namespace Tessivane.Game.Server.Client;

/// <summary>The base of the clan, friends and game-event services.</summary>
public abstract class ServiceHandler(GameServerController serverController)
{
    /// <summary>The storage collection of each service's per-player record.</summary>
    public const string ServicesCollectionName = "services";

    public abstract string ServiceKeyName { get; }

    protected GameServerController ServerController => serverController;
    protected GameServer GameServer => serverController.GameServer;

    // Never kept, since a sign-in or a new boot replaces them. Each throws a ServerException while there is none.
    protected ServerClient Client => GameServer.Client;
    protected ServerSession Session => GameServer.RequireSession();
    protected RealtimeSocket Socket => GameServer.RequireSocket();

    /// <summary>Runs at the end of every online boot. An account recovery boots again, with another account and a new socket.</summary>
    public virtual void Init() { }
}
