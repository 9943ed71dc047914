namespace Tessivane;

public static class LevelScene
{
    public static void Build(Node root)
    {
        root.Add(new Canvas(Layers.Pages)
        {
        });
    }
}
