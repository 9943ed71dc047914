using Tessivane.Engine.Content;

namespace Tessivane.Game.Events.PillowCarnival;

/// <param name="PillowCarnivalRewards">The stages, in the order of the path.</param>
public sealed record PillowCarnivalDesignData(PillowCarnivalRewards[] PillowCarnivalRewards)
{
    public const string Address = "events/pillow-carnival";

    public static PillowCarnivalDesignData Load() => Stores.Content.Load<PillowCarnivalDesignData>(Address);
}
