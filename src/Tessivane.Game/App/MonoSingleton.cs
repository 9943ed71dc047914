using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;

namespace Tessivane.Game.App;

/// <summary>A manager that lives for the whole run. The first to wake stays, and a later copy destroys its own node.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    private static readonly HostLocal<T?> Local = new();

    /// <summary>Every manager in <see cref="Qandalor"/>'s list exists before the first scene is built.</summary>
    public static T Instance => Local.Value ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    public static bool HasInstance => Local.Value is not null;

    protected override void OnWake()
    {
        if (HasInstance)
        {
            Node.Destroy();
            return;
        }

        Local.Value = (T)this;
        if (Node.Parent != Scenes.Persistent)
            Node.SetParent(Scenes.Persistent);
    }
}
