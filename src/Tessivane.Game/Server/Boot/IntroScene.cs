namespace Tessivane;

public static class IntroScene
{
    public static void Build(Node root) => root.Add(new UIIntroPage());
}
