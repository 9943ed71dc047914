namespace Tessivane;

public static class LevelScene
{
    public static void Build(Node root)
    {
        root.Add(new WalletSet());
        root.Add(new Canvas(Layers.Pages)
        {
            new UILevelDetailsPopup(),
            new UIBuyItemPopup(),
            new LiveMenuUiPage(),
        });
    }
}
