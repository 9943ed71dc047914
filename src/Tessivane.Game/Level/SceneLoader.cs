namespace Tessivane;

/// <summary>Changes scene at once, with no curtain.</summary>
public static class SceneLoader
{
    public static void LoadScene(string sceneName) => Scenes.Load(sceneName);

    /// <summary>The title screen is all the main menu that the game has.</summary>
    public static void GoToMainMenu() => LoadScene(SceneNames.Landing);
}
