namespace Tessivane;

/// <param name="FirstStepMinimum">The least that the rival scores when the player has no last round to go by.</param>
/// <param name="FirstStepMaximum">It then stays below this.</param>
/// <param name="Rows">The bands of each step of the path.</param>
/// <param name="Names">Saves name a rival by its place here, so only append.</param>
public sealed record BakeOffBotDesign(int FirstStepMinimum, int FirstStepMaximum, BakeOffBotGroups[][] Rows, string[] Names)
{
    public const string Address = "events/bake-off-rival";

    public static BakeOffBotDesign Load() => Stores.Content.Load<BakeOffBotDesign>(Address);
}
