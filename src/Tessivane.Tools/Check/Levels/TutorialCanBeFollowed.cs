/*
 * Plays a level's tutorial on the real board logic to see that no step is refused. Follow makes
 * one run per seed, lets the board settle before every step and hands the step to Perform, which
 * says whether it was accepted. The first refusal ends that run and becomes the fault.
 */
using Tessivane.Models;


namespace Tessivane.Tools.Check.Levels;

/// <summary>
/// A player can only do what a tutorial step shows, so the board must accept that whatever has fallen before.
/// The steps are played through on many seeds.
/// </summary>
internal sealed class TutorialCanBeFollowed : ILevelRule
{
    private const int Seeds = 100;

    public IEnumerable<string> Faults(Level level)
    {
        if (!level.HasTutorial)
            return [];
        if (level.TutorialData[^1].HighlightedUITag != "")
            return ["tutorial: the last step must be a move on the board or a tap to continue"];
        // The query is lazy, so Take(1) stops at the first seed that fails; only a sound tutorial
        // costs all the runs.
        return Enumerable.Range(0, Seeds).Select(seed => Follow(level, seed)).OfType<string>().Take(1);
    }

    private static string? Follow(Level level, int seed)
    {
        // The remainder is taken before the 1 is subtracted. With two premade layouts the count is
        // 3, and seeds 0, 1, 2, 3 give -1, 0, 1, -1, so the seeds take turns through them and -1
        // selects none.
        var run = level.CreateLevel(new LevelSetup(new Random(seed)) { Premade = seed % level.Layouts().Count() - 1 });
        run.Start();
        foreach (var (index, step) in level.TutorialData.Index())
        {
            run.Settle();
            // Once the game is no longer being played, the remaining steps are passed over and are
            // not faults.
            if (run.GameResult == GameResult.Playing && !Perform(run, step))
            {
                return step.HighlightedUITag != ""
                    ? $"tutorial[{index}]: no helper is tagged '{step.HighlightedUITag}'"
                    : $"tutorial[{index}], {level.Fault(level.Layout[step.FingerMove.TargetPosition], "the board refuses the move")}";
            }
        }

        return null;
    }

    private static bool Perform(LevelRun run, TutorialStepData step)
    {
        var finger = step.FingerMove;
        // A tag takes precedence over the finger. An unknown one activates nothing, so a new
        // helper tag needs an entry in HelperTagged.
        if (step.HighlightedUITag != "")
        {
            if (HelperTagged(step.HighlightedUITag) is { } helper)
                run.Helpers.ActivateHelper(helper);
            return run.Helpers.HelperActive;
        }

        // Without a target or a direction the step is a mere tap to continue.
        if (finger.TargetPosition.IsNull || finger.Direction == HandDirection.None)
            return true;
        if (finger.Direction == HandDirection.Pointer)
            return run.OnPieceClicked(finger.TargetPosition);
        // The move must come first, for the cue read after it tells whether the swap was kept or
        // undone.
        return run.OnPieceMoved(finger.TargetPosition, finger.Step.x, finger.Step.y)
            && run.NextCue() is not BoardCue.Swapped { Kept: false };
    }

    private static Helper? HelperTagged(string tag) => tag switch
    {
        "HammerHelper" => new HelperSpoon(),
        "BroomHelper" => new HelperBroom(),
        "HandHelper" => new HelperHand(),
        _ => null,
    };
}
