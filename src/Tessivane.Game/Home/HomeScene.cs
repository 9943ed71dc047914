namespace Tessivane;

public static class HomeScene
{
    public static void Build(Node root)
    {
        root.Add(new ManagersSingleton());
        root.Add(new SceneFlowManager());
        root.Add(new Canvas(Layers.Pages)
        {
            new BlackScreenUiPage(),
            new CinemathequeUiPage(),
        });
    }
}
