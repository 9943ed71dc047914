/*
 * Keeps one host's scenes and carries each load through its steps. Load only queues; AdvanceLoads
 * first lifts a load to Ready and on a later call activates it, if allowed. Activation closes the
 * open scenes unless additive, then builds, wakes and announces the new one. Open and Roots change
 * together, with the persistent root staying first in Roots.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;

namespace Tessivane.Engine.SceneLoading;

/// <summary>The loaded scenes of one host.</summary>
internal sealed class SceneDirector
{
    private readonly List<SceneLoad> _loads = [];

    public event Action<Scene>? Loaded;

    public List<SceneDefinition> Definitions { get; } = [];

    public List<Scene> Open { get; } = [];

    public Scene? Active { get; set; }

    /// <summary>The persistent root first, then each open scene's.</summary>
    public List<Node> Roots { get; } = [Node.NewSceneRoot("Persistent")];

    public Node Persistent => Roots[0].Set(static root => root.Active = true);

    public SceneLoad Load(int index, bool additive)
    {
        var load = new SceneLoad(index, additive);
        _loads.Add(load);
        return load;
    }

    public void AdvanceLoads()
    {
        // The count is taken beforehand because a build or a Loaded handler may queue further
        // loads, which then wait for the next call.
        for (int i = 0, count = _loads.Count; i < count; i++)
        {
            if (_loads[i].Progress < SceneLoad.Ready)
                _loads[i].Progress = SceneLoad.Ready;
            else if (_loads[i].AllowActivation)
                Activate(_loads[i]);
        }

        _loads.RemoveAll(static load => load.IsDone);
    }

    public void Unload(Scene scene)
    {
        Open.Remove(scene);
        scene.Root.Destroy();
        Roots.Remove(scene.Root);
        if (Active == scene)
            Active = Open.LastOrDefault();
    }

    public void DestroyAll()
    {
        // Unload removes from Open, so the loop runs over a copy.
        Open.ToList().ForEach(Unload);
        Persistent.Destroy();
    }

    private void Activate(SceneLoad load)
    {
        if (!load.Additive)
            Open.ToList().ForEach(Unload);

        var definition = Definitions[load.Index];
        var scene = new Scene(definition.Name, load.Index, Node.NewSceneRoot(definition.Name));
        Open.Add(scene);
        Roots.Add(scene.Root);
        Active ??= scene;
        // A build that throws is logged, and the scene still opens with whatever was built.
        Log.Guard(() => definition.Build(scene.Root));
        scene.Root.Active = true;
        // Set before Loaded is raised, so handlers already see the load as done.
        load.Progress = 1;
        Log.Guard(() => Loaded?.Invoke(scene));
    }
}
