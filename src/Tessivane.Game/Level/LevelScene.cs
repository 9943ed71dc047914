/*
 * Puts together the node tree of a level under the given root. The LevelManager comes first
 * because most of the other nodes take it, and later nodes take parts of earlier ones: the butler
 * needs the moves display of the HUD, and the extra-move popup needs the butler's box.
 */
namespace Tessivane;

public static class LevelScene
{
    public static void Build(Node root)
    {
        var manager = root.Add(new LevelManager());
        root.Add(new Linker(manager, root.Add(new LocalEventsHandler())));
        PiggyBankManager.Instance.SubscribeWinEvent(true);
        root.Add(new UIAspectRatioHandler(manager.BoardView, GameManager.Instance.CurrentLevelBackground));
        root.Add(new WarmUp(manager.Run));
        root.Add(new WinRehearsal(manager.Run));
        var hud = root.Add(new LevelHud(manager));
        var butler = root.Add(new UIGameplayButlerPopup(manager, hud.Objectives.Moves));
        // Comes before the pages because it creates the LiveManager, which LiveMenuUiPage looks up
        // as it wakes; without one, its countdown gets no label.
        root.Add(new WalletSet());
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
