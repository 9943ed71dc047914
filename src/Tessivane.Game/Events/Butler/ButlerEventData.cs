using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.GameEvents;

namespace Tessivane.Game.Events.Butler;

public sealed class ButlerEventData
{
    /// <summary>The winning streak, up to <see cref="maxStep"/>.</summary>
    public int CurrentButlerLevel { get; set; }

    public int maxStep { get; set; } = 3;

    /// <summary>False until the event's page has been queued for its first show.</summary>
    public bool IsEventActive { get; set; }

    /// <summary>The server's Butler event as last seen running, for starts without a connection.</summary>
    public GameEventData EventData { get; set; } = new();

    public bool IsButlerActivated() => CurrentButlerLevel > 0;

    public void AddButlerLevelForTest()
    {
        CurrentButlerLevel++;
        ProfileHelper.SaveWallet();
    }
}
