namespace Tessivane;

public static class LoadingScene
{
    public static void Build(Node root) => root.Add(new UILoadingScreenPage());
}
