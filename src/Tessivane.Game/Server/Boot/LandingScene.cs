namespace Tessivane;

public static class LandingScene
{
    public static void Build(Node root) => root.Add(new UILandingPage());
}
