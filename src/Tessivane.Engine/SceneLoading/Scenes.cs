using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;

namespace Tessivane.Engine.SceneLoading;

public static class Scenes
{
    /// <summary>Raised after a scene's objects have woken and before they start.</summary>
    public static event Action<Scene> Loaded
    {
        add => Director.Loaded += value;
        remove => Director.Loaded -= value;
    }

    /// <summary>The scene loaded last on its own; when that is unloaded, the newest one left.</summary>
    public static Scene? Active => Director.Active;

    /// <summary>The parent of whatever outlives scene changes.</summary>
    public static Node Persistent => Director.Persistent;

    private static SceneDirector Director => Host.Current.Director;

    public static void Register(params IEnumerable<SceneDefinition> scenes) => Director.Definitions.AddRange(scenes);

    /// <summary>Loads a scene at the start of the next frame, in place of the open ones unless additive.</summary>
    public static void Load(string name, bool additive = false) => Load(IndexOf(name), additive);

    public static void Load(int index, bool additive = false) => Director.Load(index, additive).Progress = SceneLoad.Ready;

    public static SceneLoad LoadAsync(string name, bool additive = false) => Director.Load(IndexOf(name), additive);

    public static void Unload(string name) => Director.Open.FindAll(scene => scene.Name == name).ForEach(Director.Unload);

    public static bool IsLoaded(string name) => Director.Open.Exists(scene => scene.Name == name);

    /// <summary>Searches every open scene, so keep the answer rather than asking each frame.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Director.Roots.SelectMany(root => root.FindAll<T>(includeInactive))];

    public static Node? FindByName(string name) => FindAll<Node>().Find(node => node.Name == name);

    public static Node? FindByTag(string tag) => FindAll<Node>().Find(node => node.Tag == tag);

    private static int IndexOf(string name)
    {
        var index = Director.Definitions.FindIndex(scene => scene.Name == name);
        return index >= 0 ? index : throw new ArgumentException($"No scene is named {name}.", nameof(name));
    }
}
