/*
 * Turns a script line about a character into a Module: Read takes the verb, the method for that
 * verb reads and checks the options, and Read adds the actor's Id. Two things carry over from line
 * to line: the positions in Blocking, and the last routed walk of each actor, which "back"
 * retraces. Lines must therefore be read in script order, and an actor needs a position, from
 * "appears" or from "does" with "at", before it can walk, turn or speak.
 */
using Tessivane.Game.Quests.Model;
using static Tessivane.Game.Quests.Model.Module;

namespace Tessivane.Game.Quests.Script;

/// <summary>Reads the directions that begin with a character's name.</summary>
internal sealed class CharacterDirections(StoryWorld world, Blocking blocking)
{
    private const float TalkingDistance = 2.8f;

    /// <summary>
    /// A template: Routed and Retraced copy it using "with", so the shared instance does not
    /// change.
    /// </summary>
    private static readonly ModuleWalk Running = new() { Speed = 4.8f, Gait = "run" };

    /// <summary>
    /// Holds walks as they were routed, before the line's own speed and facing are applied.
    /// Retracing a walk takes it out.
    /// </summary>
    private readonly Dictionary<CastMember, ModuleWalk> _lastWalks = [];

    public Module Read(CastMember actor, ScriptLine line)
    {
        var module = line.Next($"something for {actor.Key} to do") switch
        {
            "appears" => new Module { ModuleType = ModuleTypes.Appear, Appear = Appear(actor, line) },
            "walks" => new Module { ModuleType = ModuleTypes.Walk, Walk = Walk(actor, line, new ModuleWalk()) },
            "runs" => new Module { ModuleType = ModuleTypes.Walk, Walk = Walk(actor, line, Running) },
            "turns" => new Module { ModuleType = ModuleTypes.Rotate, Rotate = Turn(actor, line) },
            "does" => new Module { ModuleType = ModuleTypes.Animation, Animation = Act(actor, line) },
            "says" => new Module { ModuleType = ModuleTypes.BalloonDialogue, BalloonDialogue = Say(actor, line) },
            "leaves" => Leave(actor),
            var verb => throw line.Fault($"\"{verb}\" is not one of appears, walks, runs, turns, does, says, leaves"),
        };
        module.ModuleObjectID = actor.Id;
        return module;
    }

    private ModuleAppear Appear(CastMember actor, ScriptLine line)
    {
        var spot = blocking.Find(line, line.Required("at"));
        blocking.Put(actor, spot.Stand);
        var skin = line.Option("wearing");
        if (skin is not null && !world.RigOf(actor).Skins.ContainsKey(skin))
            throw line.Fault($"{actor.Key} has no skin \"{skin}\"");
        // The line's "facing" wins, then the spot's own yaw, then "left", which is 225.
        var yaw = Facing(line, spot.Stand) ?? spot.Yaw ?? blocking.Yaw(line, "left", spot.Stand);
        return new ModuleAppear { AppearHere = new Vector3(spot.Stand, 0), HasRotate = true, PlayRotate = yaw, Material = skin };
    }

    private ModuleWalk Walk(CastMember actor, ScriptLine line, ModuleWalk gait)
    {
        var walk = line.Flag("back") ? Retraced(actor, line, gait) : _lastWalks[actor] = Routed(actor, line, gait);
        // A retraced walk keeps its points in their first order and is only marked as reversed, so
        // it ends at the first point and not at the last.
        var end = walk.Points[walk.ShouldReverse ? 0 : ^1].AsVector2();
        blocking.Put(actor, end);
        var speed = line.NumberOption("speed") ?? walk.Speed;
        // "facing" is worked out from the end of the walk, where the actor will stand, and
        // overrides the yaw that came with the spot.
        return speed > 0
            ? walk with { Speed = speed, ArrivalYaw = Facing(line, end) ?? walk.ArrivalYaw }
            : throw line.Fault("speed must be above 0");
    }

    /// <summary>
    /// Only the path comes from the last walk. The gait is this line's, so an actor can walk in and
    /// run back. A second "back" without a new walk between them is a fault.
    /// </summary>
    private ModuleWalk Retraced(CastMember actor, ScriptLine line, ModuleWalk gait) => _lastWalks.Remove(actor, out var last)
        ? gait with { Points = last.Points, IsPassADoor = last.IsPassADoor, ShouldReverse = true }
        : throw line.Fault($"{actor.Key} has no walk to retrace");

    private ModuleWalk Routed(CastMember actor, ScriptLine line, ModuleWalk gait)
    {
        var (from, name) = (blocking.PositionOf(line, actor), line.Required("to"));
        var spot = blocking.Find(line, name);
        if (blocking.IsOnStage(name))
        {
            // Stops beside an actor and not on top: one who comes from X 10 to an actor at (20, 5)
            // stops at (17.2, 5) with yaw 135, and one from X 30 stops at (22.8, 5) with yaw 225.
            // A name with an offset is not a key on stage, so it leads to the exact point.
            var beside = spot.Stand + new Vector2(from.X < spot.Stand.X ? -TalkingDistance : TalkingDistance, 0);
            spot = spot with { Stand = beside, Yaw = from.X < spot.Stand.X ? 135 : 225 };
        }

        var straight = line.Flag("straight");
        // Four points spaced evenly, both ends included: from (0, 0) to (9, 0) they lie at X 0, 3,
        // 6 and 9. The division must stay in floats, or the middle points would fall on the start.
        var points = straight
            ? [.. Enumerable.Range(0, 4).Select(i => Vector2.Lerp(from, spot.Stand, i / 3f))]
            : world.Route(from, spot.Stand);
        return gait with { Points = [.. points.Select(point => new Vector3(point, 0))], IsPassADoor = !straight, ArrivalYaw = spot.Yaw };
    }

    private ModuleRotate Turn(CastMember actor, ScriptLine line)
    {
        var slowly = line.Flag("slowly");
        // Accepts a bare side as well as "to" with a place, and measures from where the actor
        // stands now.
        var yaw = blocking.Yaw(line, line.Option("to") ?? line.Next("a side or \"to\" and a place"), blocking.PositionOf(line, actor));
        return new ModuleRotate { Angle = new Vector3(0, yaw, 0), ShouldRotateSlowly = slowly };
    }

    /// <summary>The place is always given, so the actor is in the right one even when the walk there was skipped.</summary>
    private ModuleAnimation Act(CastMember actor, ScriptLine line)
    {
        var clip = line.Next("a clip");
        if (!world.HasClip(actor, clip))
            throw line.Fault($"{actor.Key} has no clip \"{clip}\"");
        var spot = line.Option("at") is { } place ? blocking.Find(line, place) : null;
        // Stored before PositionOf is asked, so a line with "at" works even for an actor who has
        // no position yet.
        if (spot is not null)
            blocking.Put(actor, spot.Stand);
        var position = blocking.PositionOf(line, actor);
        var yaw = Facing(line, position) ?? spot?.Yaw;
        return new ModuleAnimation
        {
            AnimationName = clip,
            Seconds = line.NumberOption("for"),
            AssignNewPosition = true,
            PlayPos = new Vector3(position, 0),
            HasRotate = yaw is not null,
            PlayRotate = yaw ?? 0,
            IgnoreInIdleMode = line.Flag("keep"),
        };
    }

    private ModuleBalloonDialogueAdvanced Say(CastMember actor, ScriptLine line)
    {
        // Called only for its check: it throws if the actor is not on stage, and the position is
        // not used.
        blocking.PositionOf(line, actor);
        var (quote, spot) = (line.RequireText(), line.Option("at") is { } place ? blocking.Find(line, place) : null);
        // Without "for", the balloon's duration grows with the quote: 40 characters give 1.8 + 40
        // * 0.05 = 3.8.
        return new ModuleBalloonDialogueAdvanced
        {
            Quote = quote,
            Duration = line.NumberOption("for") ?? 1.8f + quote.Length * 0.05f,
            Delay = line.NumberOption("after") ?? 0,
            IsGettingPosManually = spot is not null,
            Position = new Vector3(spot?.Focus ?? default, 0),
        };
    }

    /// <summary>
    /// With the position gone, later lines that need it are faults until the actor is put on stage
    /// again.
    /// </summary>
    private Module Leave(CastMember actor)
    {
        blocking.Remove(actor);
        return new Module { ModuleType = ModuleTypes.Disappear };
    }

    /// <summary>
    /// Null means that the line has no "facing", which lets each caller fall back on the yaw of the
    /// spot.
    /// </summary>
    private float? Facing(ScriptLine line, Vector2 from) => line.Option("facing") is { } word ? blocking.Yaw(line, word, from) : null;
}
