using static Tessivane.Module;

namespace Tessivane.Tools.Check;

/// <summary>
/// Plays each quest's staging and holds every speech balloon inside its camera's frame, between the bars, for as long as it
/// shows, in each window shape: the speaker may walk and the camera pan or follow meanwhile.
/// </summary>
public sealed class BalloonsStayInFrame : IContentRule
{
    private const float Tick = 0.1f;

    private static readonly Vector2[] Windows = [new(1280, 720), new(1920, 1080), new(1024, 768), new(900, 900)];

    public IEnumerable<string> Faults(string contentFolder)
    {
        var story = new ShippedStory(new ContentStore(contentFolder));
        return story.Faults.Count > 0 ? [] : Faults(story.Content, story.Quests);
    }

    public static List<string> Faults(ContentStore content, IEnumerable<Quest> quests)
    {
        var heights = content.Load<CharacterAsset>(CharacterAsset.Address).CharacterDB.ToDictionary(who => who.CharacterID, who => who.Height);
        using var host = new HeadlessHost(contentFolder: content.Folder);
        return [.. quests.SelectMany(quest => FaultsOf(quest, heights, host.Host))];
    }

    private static IEnumerable<string> FaultsOf(Quest quest, Dictionary<int, float> heights, Host host)
    {
        var feet = new Dictionary<int, Vector2>();
        (Vector2 At, float Zoom)? shot = null;
        foreach (var modules in quest.StepsList.Select(step => step.ModulesList))
        {
            var walks = modules.Where(module => module.ModuleType == ModuleTypes.Walk)
                .ToDictionary(module => module.ModuleObjectID, module => (Course: ModuleWalkHandler.Course(module.Walk), module.Walk.Speed));
            foreach (var module in modules)
            {
                if (module.ModuleType == ModuleTypes.Appear)
                    feet[module.ModuleObjectID] = module.Appear.AppearHere.AsVector2();
                else if (module is { ModuleType: ModuleTypes.Animation, Animation.AssignNewPosition: true })
                    feet[module.ModuleObjectID] = module.Animation.PlayPos.AsVector2();
                else if (module.ModuleType == ModuleTypes.Disappear)
                    feet.Remove(module.ModuleObjectID);
            }

            var (from, camera) = (shot, modules.LastOrDefault(module => module.ModuleType == ModuleTypes.Camera)?.Camera);
            Vector2 FeetAt(int who, float seconds) =>
                walks.TryGetValue(who, out var walk) ? Along(walk.Course, walk.Speed * seconds) : feet[who];
            (Vector2 At, float Zoom)? ShotAt(float seconds) => camera is null ? from : Pan(camera, from, seconds, FeetAt);

            foreach (var balloon in modules.Where(module => module.ModuleType == ModuleTypes.BalloonDialogue))
            {
                var (who, line) = (balloon.ModuleObjectID, balloon.BalloonDialogue);
                if (!feet.ContainsKey(who))
                    continue;
                var fault = Enumerable.Range(0, (int)(line.Duration / Tick) + 1)
                    .Select(tick => line.Delay + tick * Tick)
                    .Select(seconds => (Shot: ShotAt(seconds), Place: line.IsGettingPosManually ? line.Position.AsVector2() : FeetAt(who, seconds)))
                    .Where(moment => moment.Shot is not null)
                    .Select(moment => Leaves(host, moment.Shot!.Value, BalloonDialogueBox.Lands(
                        line.Quote, heights[who], moment.Place, moment.Shot.Value.Zoom, line.IsGettingPosManually)))
                    .FirstOrDefault(side => side is not null);
                if (fault is not null)
                    yield return $"{balloon.ModuleTitle}: the balloon \"{line.Quote}\" leaves the camera's frame at the {fault}";
            }

            foreach (var (who, walk) in walks)
                feet[who] = walk.Course.LastOrDefault(feet.GetValueOrDefault(who));
            shot = ShotAt(float.MaxValue);
        }
    }

    /// <summary>Where the camera is and how far it has zoomed, this long into a shot that began where the last one ended.</summary>
    private static (Vector2 At, float Zoom) Pan(ModuleCamera camera, (Vector2 At, float Zoom)? from, float seconds,
        Func<int, float, Vector2> feetAt)
    {
        var (start, zoomFrom) = from is { } last && !camera.JumpToLocation ? last : (camera.Location.AsVector2(), camera.Zoom);
        var zoom = float.Lerp(zoomFrom, camera.Zoom, ModuleCameraHandler.ZoomEase.At(Math.Clamp(seconds / ModuleCameraHandler.ZoomSeconds, 0, 1)));
        if (camera.CharacterIDToFollow > 0)
            return (feetAt(camera.CharacterIDToFollow, seconds), zoom);
        var moved = camera.Duration > 0 ? Math.Clamp(seconds / camera.Duration, 0, 1) : 1;
        return (Vector2.Lerp(start, camera.Location.AsVector2(), ModuleCameraHandler.PanEase.At(moved)), zoom);
    }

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

    /// <returns>The side of the frame that the balloon crosses, and in which window; null when it stays inside.</returns>
    private static string? Leaves(Host host, (Vector2 At, float Zoom) shot, Rect balloon)
    {
        foreach (var window in Windows)
        {
            host.ScreenSize = window;
            var frame = CinemathequeUiPage.Frame(
                new Camera(shot.Zoom) { Position = shot.At, KeptAspect = ModuleCameraHandler.FrameAspect });
            var side = balloon.Top > frame.Top ? "top" : balloon.Y < frame.Y ? "bottom"
                : balloon.X < frame.X ? "left" : balloon.Right > frame.Right ? "right" : null;
            if (side is not null)
                return $"{side} in a {window.X}×{window.Y} window";
        }

        return null;
    }
}
