/*
 * Assembles the level scene under a root node, in an order set by what each part needs. The
 * LevelManager comes first because its constructor creates the run and the board view that later
 * nodes receive. The HUD precedes the Butler popup, which takes its moves display, and the Butler
 * popup precedes the extra-move page, which takes its box.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.PiggyBank;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Levels.Butler;
using Tessivane.Game.Levels.Helpers;
using Tessivane.Game.Levels.Hud;
using Tessivane.Game.Levels.Popups.BuyItem;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Levels.Popups.GiveUp;
using Tessivane.Game.Levels.Popups.Objectives;
using Tessivane.Game.Levels.Popups.Win;
using Tessivane.Game.Levels.Stage;
using Tessivane.Game.Levels.Tutorial;
using Tessivane.Game.Server.SystemPages;

namespace Tessivane.Game.Levels;

public static class LevelScene
{
    public static void Build(Node root)
    {
        var manager = root.Add(new LevelManager());
        // The inner Add runs first, so the events handler is in the tree before the Linker's
        // constructor publishes itself as Linker.Link.
        root.Add(new Linker(manager, root.Add(new LocalEventsHandler())));
        PiggyBankManager.Instance.SubscribeWinEvent(true);
        root.Add(new UIAspectRatioHandler(manager.BoardView, GameManager.Instance.CurrentLevelBackground));
        root.Add(new WarmUp(manager.Run));
        root.Add(new WinRehearsal(manager.Run));
        var hud = root.Add(new LevelHud(manager));
        var butler = root.Add(new UIGameplayButlerPopup(manager, hud.Objectives.Moves));
        root.Add(new WalletSet());
        // Pages built without the manager must find their context elsewhere: UILevelDetailsPopup
        // reads Linker.Link, and UIBuyItemPopup listens to GameManager.
        root.Add(new Canvas(Layers.Pages)
        {
            new UIHelperActivationPopup(manager),
            new UIButlerExtraMovePopup(manager, hud.Objectives.Moves, butler.ExtraMoveBox),
            new UILevelObjectivesPopup(manager),
            new UIWinPopup(manager),
            new UIOutOfMovesPopup(manager),
            new UIExitLevelPopup(manager),
            new UILevelDetailsPopup(),
            new UIBuyItemPopup(),
            new UIBuyCoinPopup(),
            new LiveMenuUiPage(),
            new LoadingBarUiPage(),
        });
        root.Add(new Canvas(Layers.Tutorial) { new UITutorialPopup(manager) });
        root.Add(new LoadingCurtain(manager));
    }
}
