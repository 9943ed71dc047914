using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Curves;
using Tessivane.Game.Home.Doors;
using Tessivane.Game.Quests.Model;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Modules;

/// <summary>Walks a character along a module's curves, opening doors on the way.</summary>
public sealed class ModuleWalkHandler(Character character) : QuestModuleHandler
{
    private const int NumOfSegmentsInEachLine = 20;

    private readonly List<Door> _nearDoors = [];
    private ModuleWalk _walk = new();
    private Queue<Vector2> _samples = [];

    public bool CharacterIsWalking { get; set; }

    /// <summary>The points that a walk heads for in turn. The first sample of each curve is passed over.</summary>
    private static IEnumerable<Vector2> Samples(List<Vector2> points) =>
        from curve in Enumerable.Range(0, Math.Max(0, points.Count - 1) / 3)
        from segment in Enumerable.Range(2, NumOfSegmentsInEachLine - 1)
        let first = 3 * curve
        let t = (float)segment / NumOfSegmentsInEachLine
        select Bezier.GetPoint(points[first], points[first + 1], points[first + 2], points[first + 3], t);

    /// <summary>Where a walk starts, and the points that it then heads for in turn.</summary>
    public static List<Vector2> Course(ModuleWalk walk)
    {
        var points = walk.Points.Select(point => (point + walk.PrefabInstancePosition).AsVector2()).ToList();
        if (walk.ShouldReverse)
            points.Reverse();
        return [.. points.Take(1), .. Samples(points)];
    }

    public override void Run(Module runThis)
    {
        TakeStepFlags(runThis);
        base.Run(runThis);
        Managers.CharactersManager.ActiveCharacterForQuest(runThis.ModuleObjectID);
        Run(runThis.Walk);
    }

    public void Run(IdleModule module) => Run(module.Walk);

    public void Run(ModuleWalk moduleWalk)
    {
        _walk = moduleWalk;
        var course = Course(_walk);
        if (course.Count == 0)
            Log.Info("Something went wrong.");
        character.Position = course.FirstOrDefault(character.Position);
        (_samples, CharacterIsWalking) = (new Queue<Vector2>(course.Skip(1)), true);
        Node.Get<ModuleAnimationHandler>()!.Run(_walk.Gait);
    }

    public override void Stop()
    {
        base.Stop();
        if (CharacterIsWalking)
            Halt();
    }

    protected override void OnStep()
    {
        if (!CharacterIsWalking || !Director.IsQuestMode())
            return;
        Advance(_walk.Speed * Clock.Delta);
        _nearDoors.Clear();
        if (_walk.IsPassADoor && Managers.DoorsManager.IsThisPositionNearAnyDoor(character.Position, _nearDoors))
            _nearDoors.ForEach(door => door.Open());
        if (_samples.Count == 0)
            WalkHasEnded();
    }

    /// <summary>Leaving the stage ends a walk that no step was waiting for.</summary>
    protected override void OnDisable() => CharacterIsWalking = false;

    /// <summary>What is left of a stride at one sample carries on to the next, so the speed is even on short curves.</summary>
    private void Advance(float stride)
    {
        while (stride > 0 && _samples.TryPeek(out var target))
        {
            var distance = Vector2.Distance(character.Position, target);
            if (distance > 0.001f)
                character.FaceTowards(target);
            character.Position = distance <= stride ? _samples.Dequeue() : Vector2.Lerp(character.Position, target, stride / distance);
            stride -= distance;
        }
    }

    private void WalkHasEnded()
    {
        Halt();
        character.Yaw = _walk.ArrivalYaw ?? character.Yaw;
        EndModule();
    }

    private void Halt()
    {
        CharacterIsWalking = false;
        Node.Get<ModuleAnimationHandler>()!.Run(ModuleAnimationHandler.Standing);
    }
}
