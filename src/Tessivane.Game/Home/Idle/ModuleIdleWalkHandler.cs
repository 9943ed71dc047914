using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Doors;
using Tessivane.Game.Quests.Modules;

namespace Tessivane.Game.Home.Idle;

/// <summary>Walks a character along a navigation at an even speed, opening the doors on the way.</summary>
public sealed class ModuleIdleWalkHandler(Character character) : Component
{
    /// <summary>A curve is walked as this many straight chords.</summary>
    private const int Chords = 30;

    /// <summary>Seconds that a stroller stands waiting for someone to get out of its way.</summary>
    private const float Patience = 3;

    private readonly List<Vector2> _others = [];

    public bool AmIRunning { get; private set; }

    public int MyID => character.ID;

    public void Run(IdleNav nav)
    {
        StopRoutines();
        AmIRunning = true;
        Node.Get<ModuleAnimationHandler>()!.Run(character.Identity.AnimationForWalkNameInIdle);
        StartRoutine(Walk(nav));
    }

    public void TeleportCharacter(Vector2 newPos) => character.WorldPosition = newPos;

    public void ForceZForCharacter(float zAmount) => character.Z = zAmount;

    public void KillIdle()
    {
        Log.Info("Is Call Kill?");
        StopRoutines();
        (AmIRunning, character.Z) = (false, 0);
    }

    protected override void OnDisable() => AmIRunning = false;

    private IEnumerator<Wait> Walk(IdleNav nav)
    {
        var stride = 0f;
        foreach (var segment in nav.Paths)
        {
            if (!HomeWorld.Director.IsIdleMode())
                yield return Wait.Until(HomeWorld.Director.IsIdleMode);
            ForceZForCharacter(segment.ChangingZinP0);
            var doors = Approach(segment.DoorsID);
            for (var chord = 1; chord <= Chords; chord++)
            {
                // Asked all along the way, since a door that someone else opened may shut before this character is through.
                doors.ForEach(door => door.Open());
                var target = segment.PointAt((float)chord / Chords);
                var isLast = chord == Chords && segment == nav.Paths[^1];
                var waited = 0f;
                character.FaceTowards(target);
                while (!StepTowards(target, ref stride, out var moved))
                {
                    // A bend of the lane where someone is standing is passed round, not trodden on; and whoever has
                    // waited long enough for a way through takes another, or stops where it is.
                    waited = moved ? 0 : waited + Clock.Delta;
                    if ((!isLast && IsTaken(target)) || waited > Patience)
                        break;
                    yield return Wait.Frame;
                    stride = character.Identity.Speed * Clock.Delta;
                }
            }
        }

        AmIRunning = false;
        HomeWorld.Managers.IdleManager.IdleIsOver(this, nav.DestinationPointID);
    }

    private static List<Door> Approach(int[] doorsID)
    {
        foreach (var id in doorsID)
        {
            HomeWorld.Managers.DoorsManager.OpenThisDoor(id);
            Log.Info("Open door");
        }

        return [.. doorsID.Select(HomeWorld.Find<Door>).OfType<Door>()];
    }

    /// <summary>Spends what is left of this frame's stride, and answers whether that reached the target.</summary>
    private bool StepTowards(Vector2 target, ref float stride, out bool moved)
    {
        var from = character.Position;
        var distance = Vector2.Distance(from, target);
        var step = distance <= stride ? target : Vector2.Lerp(from, target, stride / distance);
        character.Position = AroundOthers(from, step, target);
        moved = character.Position != from;
        stride = Math.Max(0, stride - distance);
        return character.Position == target;
    }

    /// <summary>Where everyone else in the house stands this frame.</summary>
    private List<Vector2> SeeOthers()
    {
        _others.Clear();
        foreach (var other in HomeWorld.Managers.CharactersManager.Shown)
        {
            if (other != character)
                _others.Add(other.Position);
        }

        return _others;
    }

    /// <summary>Someone stands on the spot, as the last step saw them.</summary>
    private bool IsTaken(Vector2 spot) => _others.Exists(other => Vector2.Distance(other, spot) < Character.Berth);

    /// <summary>
    /// Where a step may land without walking into anyone. Someone in the way is passed round on the right, as people pass
    /// in a corridor, so that two who meet head on go by each other; someone standing where the step leads is waited for.
    /// </summary>
    private Vector2 AroundOthers(Vector2 from, Vector2 to, Vector2 target)
    {
        var others = SeeOthers();
        foreach (var other in others)
        {
            if (!Intrudes(other, from, to))
                continue;
            if (Vector2.Distance(other, target) < Character.Berth)
                return from;
            to = Round(other, from, to);
        }

        foreach (var other in others)
        {
            if (Intrudes(other, from, to))
                return from;
        }

        return to;
    }

    /// <summary>The step comes nearer to someone who is already too near.</summary>
    private static bool Intrudes(Vector2 other, Vector2 from, Vector2 to) =>
        Vector2.Distance(other, to) < Character.Berth && Vector2.Distance(other, to) < Vector2.Distance(other, from);

    /// <summary>The same stride along the tangent of the circle round someone, which never comes nearer to them.</summary>
    private static Vector2 Round(Vector2 other, Vector2 from, Vector2 to)
    {
        var step = to - from;
        var right = new Vector2(step.Y, -step.X);
        if (Vector2.Distance(other, from) < 1e-4f)
            return from + right;
        var outwards = Vector2.Normalize(from - other);
        var tangent = new Vector2(-outwards.Y, outwards.X) * step.Length();
        var along = Vector2.Dot(tangent, step);
        var side = Math.Abs(along) > 0.3f * step.LengthSquared() ? along : Vector2.Dot(tangent, right);
        return from + (side < 0 ? -tangent : tangent);
    }
}
