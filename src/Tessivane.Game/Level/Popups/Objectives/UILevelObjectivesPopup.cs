/*
 * Plays the opening of a level as one timed routine, begun by OnGameStart: the goals drop in, stay
 * a while and leave, and then StartPlay is called. Play therefore waits for the whole routine to
 * finish.
 */
namespace Tessivane;

/// <summary>Introduces a level's goals, and then hands the board to the player.</summary>
public sealed partial class UILevelObjectivesPopup(LevelManager levelManager) : OverlayUiPage
{
    private const float CurtainAnimationDuration = 1;
    private const float RestY = 40;

    protected override void OnEnable() => levelManager.OnGameStart += OnGameStart;

    protected override void OnDisable()
    {
        base.OnDisable();
        levelManager.OnGameStart -= OnGameStart;
    }

    private void OnGameStart() => StartRoutine(ShowObjectives());

    private IEnumerator<Wait> ShowObjectives()
    {
        var goals = levelManager.CurrentLevel.Objectives;
        // Scaled to nothing at first, to pop up once the container has landed.
        var items = goals.Select(goal => new GoalView(goal.Objective, goal.TargetCount, 170).Scaled(0)).ToList();
        _objectives.Add(items);
        // Kept for the way out too. With heights of 1000 and 200 it is 500 + 400 = 900.
        var above = _container.Y = Height / 2 + 2 * _container.Height;
        yield return Wait.Seconds(CurtainAnimationDuration);

        _background.Active = _container.Active = true;
        _background.FadeTo(1, 0.2f);
        _container.MoveYTo(RestY, 0.4f).Eased(Ease.OutBack);
        AudioManager.Play("ui/whoosh");
        yield return Wait.Seconds(0.4f);

        items.ForEach(item => item.ScaleTo(1, 0.15f));
        yield return Wait.Seconds(1.5f);

        _container.MoveYTo(above, 0.35f).Eased(Ease.InBack);
        _background.FadeTo(0, 0.4f);
        // Slightly longer than the 0.4 fade, so that it can end before the nodes are switched off.
        yield return Wait.Seconds(0.41f);

        _background.Active = _container.Active = false;
        levelManager.StartPlay();
    }
}
