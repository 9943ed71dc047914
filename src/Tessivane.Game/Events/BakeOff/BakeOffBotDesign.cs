using Tessivane.Engine.Content;

namespace Tessivane.Game.Events.BakeOff;

/// <param name="FirstStepMinimum">The least that the rival scores when the player has no last round to go by.</param>
/// <param name="FirstStepMaximum">It then stays below this.</param>
/// <param name="Rows">One for each step of the path.</param>
public sealed record BakeOffBotDesign(int FirstStepMinimum, int FirstStepMaximum, BotProbabilityRow[] Rows)
{
    public const string Address = "events/bake-off-rival";

    public static BakeOffBotDesign Load() => Stores.Content.Load<BakeOffBotDesign>(Address);
}
