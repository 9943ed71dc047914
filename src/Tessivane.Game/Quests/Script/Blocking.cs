/*
 * Tracks where the actors stand while a quest's script is read, and turns its words for places and
 * directions into points and yaws. CharacterDirections puts actors here as they move and removes
 * those who leave, so an actor's name means the place where that actor stands at that line. Lines
 * must therefore be read in script order.
 */
using System.Text.RegularExpressions;

namespace Tessivane.Game.Quests.Script;

/// <summary>Where everybody stands at this point of a quest's script, and what its place names mean.</summary>
internal sealed partial class Blocking(StoryWorld world)
{
    private static readonly Dictionary<string, float> Yaws = new()
    {
        ["right"] = 135,
        ["left"] = 225,
        ["back-right"] = 45,
        ["back-left"] = 315,
    };

    private readonly Dictionary<string, Vector2> _positions = [];

    /// <summary>
    /// Degrees from +Y towards +X, kept from 0 up to 360: from the origin, (1, 0) gives 90, and
    /// (-1, 0) gives -90 + 360 = 270.
    /// </summary>
    public static float YawFrom(Vector2 from, Vector2 to) =>
        (float.RadiansToDegrees(MathF.Atan2(to.X - from.X, to.Y - from.Y)) + 360) % 360;

    public bool IsOnStage(string key) => _positions.ContainsKey(key);

    public void Put(CastMember actor, Vector2 position) => _positions[actor.Key] = position;

    public void Remove(CastMember actor) => _positions.Remove(actor.Key);

    public Vector2 PositionOf(ScriptLine line, CastMember actor) =>
        _positions.TryGetValue(actor.Key, out var position) ? position : throw line.Fault($"{actor.Key} has not appeared in this quest");

    /// <summary>A name, a name with an offset such as <c>pool(2,-1)</c>, or a bare point such as <c>(20,31)</c>.</summary>
    public Spot Find(ScriptLine line, string word)
    {
        if (PlaceName().Match(word) is not { Success: true, Groups: var parts })
            throw line.Fault($"\"{word}\" is not a place");
        var offset = parts["x"].Success ? new Vector2(line.ToNumber(parts["x"].Value), line.ToNumber(parts["y"].Value)) : Vector2.Zero;
        var name = parts["name"].Value;
        if (name == "")
            return new Spot(offset, offset);
        // An actor's name goes through PositionOf, so naming one who is not on stage is a fault.
        var spot = world.IsActor(name) ? Spot.OnGround(PositionOf(line, world.Actor(line, name))) : world.Spot(line, name);
        return spot with { Stand = spot.Stand + offset, Focus = spot.Focus + offset };
    }

    /// <summary>A side, a yaw such as <c>135deg</c>, or something to look at.</summary>
    public float Yaw(ScriptLine line, string word, Vector2 from)
    {
        if (Yaws.TryGetValue(word, out var yaw))
            return yaw;
        if (word.EndsWith("deg", StringComparison.Ordinal))
            return line.ToNumber(word[..^3]);
        var spot = Find(line, word);
        // One who already stands on the spot takes the spot's own yaw, as there is no direction to
        // the same point. From elsewhere, a spot that has a yaw is looked at by its Focus, and one
        // without by its Stand.
        return spot.Stand == from && spot.Yaw is { } own ? own : YawFrom(from, spot.Yaw is null ? spot.Stand : spot.Focus);
    }

    [GeneratedRegex(@"^(?<name>[^()]*)(\((?<x>[^,]+),(?<y>[^,]+)\))?$")]
    private static partial Regex PlaceName();
}
