using static Tessivane.Module;

namespace Tessivane.Tools.Check;

/// <summary>
/// Every speech balloon of a quest stays inside its camera's frame, between the bars, in each window shape, for as long as it
/// shows: its speaker may walk and the camera pan or follow meanwhile.
/// </summary>
public sealed class BalloonsStayInFrame : IContentRule
{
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
        return [.. quests.SelectMany(QuestStaging.Play).SelectMany(step => FaultsOf(step, heights, host.Host))];
    }

    private static IEnumerable<string> FaultsOf(QuestStaging step, Dictionary<int, float> heights, Host host)
    {
        foreach (var balloon in step.Modules.Where(module => module.ModuleType == ModuleTypes.BalloonDialogue))
        {
            var (who, line) = (balloon.ModuleObjectID, balloon.BalloonDialogue);
            if (!step.Cast.Contains(who))
                continue;
            var fault = QuestStaging.Moments(line.Delay, line.Duration)
                .Select(seconds => (Shot: step.ShotAt(seconds), Place: line.IsGettingPosManually ? line.Position.AsVector2() : step.FeetAt(who, seconds)))
                .Where(moment => moment.Shot is not null)
                .Select(moment => Leaves(host, moment.Shot!.Value, BalloonDialogueBox.Lands(
                    line.Quote, heights[who], moment.Place, moment.Shot.Value.Zoom, line.IsGettingPosManually)))
                .FirstOrDefault(side => side is not null);
            if (fault is not null)
                yield return $"{balloon.ModuleTitle}: the balloon \"{line.Quote}\" leaves the camera's frame at the {fault}";
        }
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
