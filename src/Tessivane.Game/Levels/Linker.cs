using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Game.Events.LocalEvents;

namespace Tessivane.Game.Levels;

/// <summary>The level scene's access point.</summary>
public sealed class Linker : Node
{
    private static readonly HostLocal<Linker?> Local = new();

    public Linker(LevelManager levelManager, LocalEventsHandler events) =>
        (LevelManager, LocalEventsHandler, Local.Value) = (levelManager, events, this);

    /// <summary>Null outside the level scene. It is set before anything in the scene wakes.</summary>
    public static Linker? Link => Local.Value;

    public LevelManager LevelManager { get; }

    public LocalEventsHandler LocalEventsHandler { get; }
}
