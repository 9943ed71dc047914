using Tessivane.Engine.Core;
using Tessivane.Game.Economy.DailyBonus;
using Tessivane.Game.Economy.Offers;
using Tessivane.Game.Economy.PiggyBank;
using Tessivane.Game.Economy.ReturnGift;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Economy.UpdateReward;
using Tessivane.Game.Economy.Wheel;
using Tessivane.Game.Home.Hub;

namespace Tessivane.Game.Economy;

/// <summary>The shop, the offers and the gifts of the home scene.</summary>
public static class EconomyScene
{
    public static IEnumerable<Node> Pages() =>
    [
        new UIBuyCoinPopup(),
        new DailyBonusMenuUiPage(),
        new WheelOfFortuneUIPage(),
        new UpdateRewardUIPage(),
        new WelcomeBackUi(),
        new PiggyBankMenuUiPage(),
        new PiggyBankAfterBuyMenuUiPage(),
        new PiggyBankHelpMenuUiPage(),
    ];

    /// <summary>Add it after the hub and the wallet's timers, so that it starts after them.</summary>
    public static Node Managers(HomeUiPage hub) => new("Economy") { new WelcomeBack(), new UIShopOfferHandler(hub.Parent!, hub.RightDock) };
}
