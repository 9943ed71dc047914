using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Home.Registry;

namespace Tessivane.Game.Home.Wallet;

/// <summary>What the home and a level both need for the player's goods: the timers, the wallet bar and the rewards page.</summary>
public sealed class WalletSet : Node
{
    public WalletSet()
    {
        var lives = Add(new LiveManager());
        Add(new BoosterManager());
        var wallet = new WalletOverlayUiPage(lives);
        Add(new Canvas(Layers.Wallet) { wallet }.Tagged(CanvasManager.CanvasTag));
        Add(new Canvas(Layers.Rewards) { new RewardsUiPage(wallet) });
    }
}
