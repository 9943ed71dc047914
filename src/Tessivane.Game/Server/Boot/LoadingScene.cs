namespace Tessivane;

public static class LoadingScene
{
    public static void Build(Node root)
    {
        root.Add(new Canvas(Layers.Boot));
        Scenes.Load(SceneNames.Home);
        GameManager.Instance.OnSceneChanged?.Invoke(SceneState.Story);
    }
}
