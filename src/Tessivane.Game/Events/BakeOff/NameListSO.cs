using Tessivane.Engine.Content;

namespace Tessivane.Game.Events.BakeOff;

/// <param name="Names">Saves name a rival by its place here, so only append.</param>
public sealed record NameListSO(string[] Names)
{
    public const string Address = "events/bake-off-names";

    public static NameListSO Load() => Stores.Content.Load<NameListSO>(Address);
}
