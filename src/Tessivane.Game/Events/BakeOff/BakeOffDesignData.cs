using Tessivane.Engine.Content;

namespace Tessivane.Game.Events.BakeOff;

/// <param name="BakeOffRewards">The reward path, a step for each round won.</param>
public sealed record BakeOffDesignData(BakeOffRewards[] BakeOffRewards)
{
    public const string Address = "events/bake-off";

    public static BakeOffDesignData Load() => Stores.Content.Load<BakeOffDesignData>(Address);
}
