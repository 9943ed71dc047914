namespace Tessivane;

/// <summary>The friends service.</summary>
public sealed class FriendsHandler(GameServerController serverController) : ServiceHandler(serverController)
{
    public override string ServiceKeyName => "friends";
}
