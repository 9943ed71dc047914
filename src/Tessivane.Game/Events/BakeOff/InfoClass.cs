namespace Tessivane.Game.Events.BakeOff;

/// <summary>A contestant, as the pages show them.</summary>
public sealed record InfoClass(string Avatar, string Name, int BombCount)
{
    /// <summary>The rival before a round has one.</summary>
    public static readonly InfoClass Unknown = new("events/bake-off/who", "", 0);
}
