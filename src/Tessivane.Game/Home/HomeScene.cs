namespace Tessivane;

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
        root.Add(EconomyScene.Managers(root.Find<HomeUiPage>(includeInactive: true)!));
    }
}
