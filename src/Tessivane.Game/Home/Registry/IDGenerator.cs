using Tessivane.Engine.Core;

namespace Tessivane.Game.Home.Registry;

/// <summary>The id under which <see cref="ObjectsManager"/> files a home object.</summary>
public sealed class IDGenerator(int id) : Component
{
    public int ID { get; set => field = value > 0 ? value : field; } = id;
}
