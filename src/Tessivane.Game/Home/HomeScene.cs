namespace Tessivane;

public static class HomeScene
{
    public static void Build(Node root)
    {
        root.Add(new ManagersSingleton());
        root.Add(new SceneFlowManager());
        root.Add(new WalletSet());
        root.Add(new Canvas(Layers.Pages)
        {
            new UILevelDetailsPopup(),
            new UIBuyItemPopup(),
            new LiveMenuUiPage(),
            new StarMenuUiPage(),
            new CompletionPacksMenuUiPage(),
            new ChestMenuUiPage(),
            new BlackScreenUiPage(),
            new CinemathequeUiPage(),
        });
    }
}
