namespace Tessivane;

public static class Qandalor
{
    /// <summary>Starts the game on the current host.</summary>
    public static void Launch(LaunchOptions options)
    {
        LaunchOptions.Current = options;
        Scenes.Register(new SceneDefinition("Loading", root => root.Add(new KitSheet())));
        Scenes.Load("Loading");
    }
}
