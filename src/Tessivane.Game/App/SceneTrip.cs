using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.App;

/// <summary>The way between the home and a level, behind the curtain.</summary>
public static class SceneTrip
{
    /// <summary>Loads the scene while the loading bar follows it, and says where the player is as soon as it is ready to appear.</summary>
    /// <param name="held">Keeps the scene from appearing until the arrival has been told.</param>
    public static IEnumerator<Wait> To(string scene, SceneState arrival, bool held = false)
    {
        var load = Scenes.LoadAsync(scene);
        load.AllowActivation = !held;
        while (load.Progress < 0.9f)
        {
            UiPageManager.Instance.OnLoadScene?.Invoke(load.Progress);
            yield return Wait.Frame;
        }

        UiPageManager.Instance.OnLoadScene?.Invoke(1);
        GameManager.Instance.OnSceneChanged?.Invoke(arrival);
        load.AllowActivation = true;
    }
}
