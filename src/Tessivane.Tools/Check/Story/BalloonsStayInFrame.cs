using Tessivane.Engine.Content;
using Tessivane.Engine.Headless;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Modules;
using static Tessivane.Game.Quests.Model.Module;

namespace Tessivane.Tools.Check.Story;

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
        return [.. quests.Select(quest => QuestStaging.Play(quest).ToList())
            .SelectMany(steps => steps.SelectMany((_, index) => FaultsOf(steps, index, heights, host.Host)))];
    }

    private static IEnumerable<string> FaultsOf(List<QuestStaging> steps, int index, Dictionary<int, float> heights, Host host)
    {
        foreach (var balloon in steps[index].Modules.Where(module => module.ModuleType == ModuleTypes.BalloonDialogue))
        {
            var (who, line) = (balloon.ModuleObjectID, balloon.BalloonDialogue);
            if (!steps[index].Cast.Contains(who))
                continue;
            var fault = Showings(steps, index, balloon)
                .SelectMany(showing => QuestStaging.Moments(showing.From, showing.To - showing.From).Select(seconds => (
                    Shot: showing.Step.ShotAt(seconds),
                    Place: line.IsGettingPosManually ? line.Position.AsVector2() : showing.Step.FeetAt(who, seconds))))
                .Where(moment => moment.Shot is not null)
                .Select(moment => Leaves(host, moment.Shot!.Value, BalloonDialogueBox.Lands(
                    line.Quote, heights[who], moment.Place, moment.Shot.Value.Zoom, line.IsGettingPosManually)))
                .FirstOrDefault(side => side is not null);
            if (fault is not null)
                yield return $"{balloon.ModuleTitle}: the balloon \"{line.Quote}\" leaves the camera's frame at the {fault}";
        }
    }

    /// <summary>
    /// The steps in which a line may show, and when into each. A line that its step does not wait for runs on into the steps after
    /// it, however quickly the player gets through them, until its time is up or its speaker says something else.
    /// </summary>
    private static IEnumerable<(QuestStaging Step, float From, float To)> Showings(List<QuestStaging> steps, int index, Module balloon)
    {
        var (who, line) = (balloon.ModuleObjectID, balloon.BalloonDialogue);
        var (from, to) = (line.Delay, line.Delay + line.Duration);
        if (balloon.ShouldStepWaitForThis)
        {
            yield return (steps[index], from, to);
            yield break;
        }

        var (least, most) = ((float)0, (float?)0);
        foreach (var step in steps.Skip(index))
        {
            if (to <= least || !step.Cast.Contains(who)
                || (step != steps[index] && step.Modules.Any(module => module.ModuleType == ModuleTypes.BalloonDialogue && module.ModuleObjectID == who)))
                yield break;
            yield return (step, Math.Max(0, from - (most ?? float.MaxValue)), Math.Min(to - least, step.Length.Most ?? float.MaxValue));
            (least, most) = (least + step.Length.Least, most + step.Length.Most);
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
