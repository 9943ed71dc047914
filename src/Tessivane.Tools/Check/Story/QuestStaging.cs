using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Modules;
using static Tessivane.Game.Quests.Model.Module;

namespace Tessivane.Tools.Check.Story;

/// <summary>One step of a quest as it plays: where everybody on stage stands and where the camera looks, any time into it.</summary>
public sealed class QuestStaging
{
    private readonly Dictionary<int, Vector2> _feet;
    private readonly Dictionary<int, (List<Vector2> Course, float Speed)> _walks;
    private readonly ILookup<int, (ModuleTimeline Timeline, string Role)> _timelines;
    private readonly (Vector2 At, float Zoom)? _from;
    private readonly ModuleCamera? _camera;

    private QuestStaging(List<Module> modules, Dictionary<int, Vector2> feet, (Vector2 At, float Zoom)? from)
    {
        (Modules, _from) = (modules, from);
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

        // The quest's own record goes on to the next step; this one keeps the step as it stood.
        _feet = new Dictionary<int, Vector2>(feet);

        _camera = modules.LastOrDefault(module => module.ModuleType == ModuleTypes.Camera)?.Camera;
        _timelines = (from module in modules
                      where module.ModuleType == ModuleTypes.Timeline
                      from role in module.Timeline.TimeLineAsset!.Roles.Index()
                      let player = module.Timeline.TimelineTrackAssetKey.ElementAtOrDefault(role.Index)?.Parent ?? 0
                      where feet.ContainsKey(player)
                      select (player, (module.Timeline, role.Item))).ToLookup(cast => cast.player, cast => cast.Item2);
        Length = modules.Select(Lasts).Aggregate((Least: 0f, Most: (float?)0),
            (step, module) => (Math.Max(step.Least, module.Least), step.Most is { } most && module.Most is { } more ? Math.Max(most, more) : null));
    }

    public List<Module> Modules { get; }

    /// <summary>The characters on stage.</summary>
    public IEnumerable<int> Cast => _feet.Keys;

    /// <summary>The least time that the step takes, and the most; none when it waits for the player.</summary>
    public (float Least, float? Most) Length { get; }

    /// <summary>Seconds until the last walk of the step has ended.</summary>
    public float WalkingSeconds => _walks.Values.Select(walk => LengthOf(walk.Course) / walk.Speed).DefaultIfEmpty(0).Max();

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

    /// <summary>Where someone's feet are, as a walk or a timeline moves them.</summary>
    public Vector2 FeetAt(int who, float seconds) =>
        (_walks.TryGetValue(who, out var walk) ? Along(walk.Course, walk.Speed * seconds) : _feet[who])
        + _timelines[who].Aggregate(Vector2.Zero, (moved, cast) => moved + Moved(cast.Timeline, cast.Role, seconds));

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

    /// <summary>How far a timeline has moved one of its players; a finished one has let go of them, unless it holds.</summary>
    private static Vector2 Moved(ModuleTimeline timeline, string role, float seconds)
    {
        var clip = timeline.TimeLineAsset!.Clip;
        var time = timeline.TimelineWrapMode switch
        {
            _ when seconds < clip.Length => seconds,
            TimelineWrapMode.Loop => seconds % clip.Length,
            TimelineWrapMode.Hold => clip.Length,
            _ => float.NaN,
        };
        float Track(Property property) => float.IsNaN(time) ? 0
            : clip.Tracks.Where(track => track.Target == role && track.Property == property).Sum(track => track.Curve?.At(time) ?? 0);
        return new Vector2(Track(Property.X), Track(Property.Y));
    }

    /// <summary>How long a module keeps its step waiting: at least, and at most when that does not rest with the player.</summary>
    private static (float Least, float? Most) Lasts(Module module) => module switch
    {
        { ModuleType: ModuleTypes.Letter, Letter: var letter } => (letter.Duration, null),
        { ModuleType: ModuleTypes.Dialogue or ModuleTypes.Item } => (0, null),
        { ModuleType: ModuleTypes.Camera, Camera.CharacterIDToFollow: > 0 } or { ShouldStepWaitForThis: false } => (0, 0),
        { ModuleType: ModuleTypes.Walk, Walk: var walk } => Exactly(LengthOf(ModuleWalkHandler.Course(walk)) / walk.Speed),
        { ModuleType: ModuleTypes.Timeline, Timeline.TimeLineAsset: { } timeline } => Exactly(timeline.Clip.Length),
        { ModuleType: ModuleTypes.BalloonDialogue, BalloonDialogue: var line } =>
            Exactly(line.Delay + line.Duration + BalloonDialogueBox.FadeOutSeconds),
        { ModuleType: ModuleTypes.Animation, Animation.Seconds: { } seconds } => Exactly(seconds),
        { ModuleType: ModuleTypes.Camera, Camera: var shot } => Exactly(Math.Max(
            shot.JumpToLocation ? 0 : Math.Max(ModuleCameraHandler.ZoomSeconds, shot.Duration),
            shot.BlackScreenOnStart ? ModuleCameraHandler.FadeSeconds : 0)),
        { ModuleType: ModuleTypes.Appear or ModuleTypes.Disappear } => (0, 0),
        _ => (0, null),
    };

    private static (float, float?) Exactly(float seconds) => (seconds, seconds);

    private static float LengthOf(List<Vector2> course) => course.Zip(course.Skip(1), Vector2.Distance).Sum();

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
