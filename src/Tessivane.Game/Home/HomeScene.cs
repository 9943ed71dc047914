/*
 * Assembles the whole home scene under one root. The house comes first, with the managers that
 * other home code reaches through HomeWorld; then the scene flow, tutorial, wallet and local
 * events; then a single canvas with the pages. Pages are opened later by name through
 * UiPageManager, so one that home code opens has to be in this list.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Economy;
using Tessivane.Game.Economy.Rewards.Chests;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Registry;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Levels.Popups.BuyItem;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Quests;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Game.Server.SystemPages;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Game.Social.Friends;
using Tessivane.Game.Social.Mailbox;

namespace Tessivane.Game.Home;

public static class HomeScene
{
    public static void Build(Node root)
    {
        HouseBuilder.Build(root);
        root.Add(new SceneFlowManager());
        root.Add(new UIStoryTutorial());
        root.Add(new WalletSet());
        root.Add(new LocalEventsHandler());
        root.Add(new Canvas(Layers.Pages)
        {
            new HomeUiPage(),
            new SelectableLoadingUiPage(),
            new SelectableItemUiPage(),
            new UILevelDetailsPopup(),
            new UIBuyItemPopup(),
            EconomyScene.Pages(),
            new LiveMenuUiPage(),
            new StarMenuUiPage(),
            new CompletionPacksMenuUiPage(),
            new ChestMenuUiPage(),
            QuestScene.Pages(),
            new UIClanPage(),
            new UIClanNotAvailablePage(),
            new UIFriendsPage(),
            new UIMailboxPage(),
            new BlackScreenUiPage(),
            new CinemathequeUiPage(),
            SystemPages.ForHome(),
        }.Tagged(CanvasManager.CanvasTag));
        // Comes last because it looks up the HomeUiPage that the canvas has just added. Inactive
        // nodes are searched too, as the page need not be showing yet. Without that page in the
        // list, null would be passed on.
        root.Add(EconomyScene.Managers(root.Find<HomeUiPage>(includeInactive: true)!));
    }
}
