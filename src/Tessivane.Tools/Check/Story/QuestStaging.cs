using static Tessivane.Module;

namespace Tessivane.Tools.Check;

/// <summary>One step of a quest as it plays: where everybody on stage stands and where the camera looks, any time into it.</summary>
public sealed class QuestStaging
{
    private readonly Dictionary<int, Vector2> _feet;
    private readonly Dictionary<int, (List<Vector2> Course, float Speed)> _walks;
    private readonly (Vector2 At, float Zoom)? _from;
    private readonly ModuleCamera? _camera;

    private QuestStaging(List<Module> modules, Dictionary<int, Vector2> feet, (Vector2 At, float Zoom)? from)
    {
        (Modules, _feet, _from) = (modules, feet, from);
        _walks = modules.Where(module => module.ModuleType == ModuleTypes.Walk)
            .ToDictionary(module => module.ModuleObjectID, module => (ModuleWalkHandler.Course(module.Walk), module.Walk.Speed));
        foreach (var module in modules)
        {
            if (module.ModuleType == ModuleTypes.Appear)
                feet[module.ModuleObjectID] = module.Appear.AppearHere.AsVector2();
            else if (module is { ModuleType: ModuleTypes.Animation, Animation.AssignNewPosition: true })
                feet[module.ModuleObjectID] = module.Animation.PlayPos.AsVector2();
            else if (module.ModuleType == ModuleTypes.Disappear)
                feet.Remove(module.ModuleObjectID);
        }

        _camera = modules.LastOrDefault(module => module.ModuleType == ModuleTypes.Camera)?.Camera;
    }

    public List<Module> Modules { get; }

    /// <summary>The characters on stage.</summary>
    public IEnumerable<int> Cast => _feet.Keys;

    /// <summary>Seconds until the last walk of the step has ended.</summary>
    public float WalkingSeconds => _walks.Values.Select(walk => Length(walk.Course) / walk.Speed).DefaultIfEmpty(0).Max();

    /// <summary>Every step of a quest in turn.</summary>
    public static IEnumerable<QuestStaging> Play(Quest quest)
    {
        var feet = new Dictionary<int, Vector2>();
        (Vector2 At, float Zoom)? shot = null;
        foreach (var step in quest.StepsList)
        {
            var staged = new QuestStaging(step.ModulesList, feet, shot);
            yield return staged;
            foreach (var (who, walk) in staged._walks)
                feet[who] = walk.Course.LastOrDefault(feet.GetValueOrDefault(who));
            shot = staged.ShotAt(float.MaxValue);
        }
    }

    public Vector2 FeetAt(int who, float seconds) =>
        _walks.TryGetValue(who, out var walk) ? Along(walk.Course, walk.Speed * seconds) : _feet[who];

    /// <summary>Where the camera is and how far it has zoomed; none before the quest's first shot.</summary>
    public (Vector2 At, float Zoom)? ShotAt(float seconds)
    {
        if (_camera is not { } camera)
            return _from;
        var (start, zoomFrom) = _from is { } last && !camera.JumpToLocation ? last : (camera.Location.AsVector2(), camera.Zoom);
        var zoom = float.Lerp(zoomFrom, camera.Zoom,
            ModuleCameraHandler.ZoomEase.At(Math.Clamp(seconds / ModuleCameraHandler.ZoomSeconds, 0, 1)));
        if (camera.CharacterIDToFollow > 0)
            return (FeetAt(camera.CharacterIDToFollow, seconds), zoom);
        var moved = camera.Duration > 0 ? Math.Clamp(seconds / camera.Duration, 0, 1) : 1;
        return (Vector2.Lerp(start, camera.Location.AsVector2(), ModuleCameraHandler.PanEase.At(moved)), zoom);
    }

    /// <summary>Moments from a start, a tenth of a second apart, up to and including the end.</summary>
    public static IEnumerable<float> Moments(float from, float seconds) =>
        Enumerable.Range(0, (int)(seconds * 10) + 1).Select(tenth => from + tenth / 10f);

    private static float Length(List<Vector2> course) => course.Zip(course.Skip(1), Vector2.Distance).Sum();

    /// <summary>The point this far along a course, or its end.</summary>
    private static Vector2 Along(List<Vector2> course, float distance)
    {
        for (var i = 1; i < course.Count; i++)
        {
            var length = Vector2.Distance(course[i - 1], course[i]);
            if (distance <= length)
                return Vector2.Lerp(course[i - 1], course[i], length > 0 ? distance / length : 1);
            distance -= length;
        }

        return course[^1];
    }
}
