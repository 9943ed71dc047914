using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.Home.Wallet;

public sealed partial class WalletOverlayUiPage
{
    /// <summary>The panels' places, from the right edge.</summary>
    private static readonly float[] XOfElement = [-64, -440, -816];

    public LivePanel LivePanel { get; } = new(XOfElement[0]);

    public WalletPanel CoinPanel { get; } = new WalletPanel("icons/coin", XOfElement[1], 320, plus: true).Tagged("StoryCoinResource");

    public WalletPanel StarPanel { get; } = new WalletPanel("icons/star", XOfElement[2], 220).Tagged("StoryStarResource");

    /// <summary>The star that flies from the bar to a quest.</summary>
    public Picture StarAnimation { get; } = new Picture("icons/star").Sized(104).Pinned(Anchors.Center).Inactive();

    protected override Node Build() => new Widget { LivePanel, CoinPanel, StarPanel, StarAnimation }.Filling();
}
