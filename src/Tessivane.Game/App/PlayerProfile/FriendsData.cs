/*
 * Records which friend rewards were received; each flag starts false.
 */
namespace Tessivane.Game.App.PlayerProfile;

public sealed class FriendsData
{
    public bool ReceivedFirstReward { get; set; }
    public bool ReceivedEndReward { get; set; }
    public bool ReceivedFreeGiftLive { get; set; }
}
