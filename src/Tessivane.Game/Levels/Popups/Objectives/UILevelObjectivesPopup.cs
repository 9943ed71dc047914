/*
 * Plays a level's opening: the goal box drops in, its goals pop up, the box leaves and play
 * begins. OnStart builds the box in rehearsal, OnGameStart begins the routine, and ShowObjectives
 * runs the timeline and ends with StartPlay. The waits must cover the tweens started before them,
 * because nothing here waits for a tween itself.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Levels.Popups.Objectives;

/// <summary>Introduces a level's goals, and then hands the board to the player.</summary>
public sealed partial class UILevelObjectivesPopup(LevelManager levelManager) : OverlayUiPage
{
    private const float CurtainAnimationDuration = 1;
    /// <summary>
    /// Used for the rehearsal and for the landing, so the box is prepared exactly where it stops.
    /// </summary>
    private const float RestY = 40;

    private List<GoalView> _items = [];

    protected override void OnEnable() => levelManager.OnGameStart += OnGameStart;

    /// <summary>Behind the closed curtain the box is laid out and painted where it will come to rest, so that it arrives smoothly.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        _items = [.. levelManager.CurrentLevel.Objectives.Select(goal => new GoalView(goal.Objective, goal.TargetCount, 170))];
        _objectives.Add(_items);
        (_container.Y, _container.Rehearsing, _container.Active) = (RestY, true, true);
        (_background.Rehearsing, _background.Active) = (true, true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        levelManager.OnGameStart -= OnGameStart;
    }

    private void OnGameStart() => StartRoutine(ShowObjectives());

    private IEnumerator<Wait> ShowObjectives()
    {
        // Half the page plus two box heights: a page of 1920 and a box of 600 give 2160, well past
        // the top edge at 960. It needs the box's laid-out height, which the rehearsal supplies.
        var above = Height / 2 + 2 * _container.Height;
        yield return Wait.Seconds(CurtainAnimationDuration);

        (_container.Y, _container.Rehearsing, _background.Rehearsing) = (above, false, false);
        // Hidden by scale while the box falls, so that they can pop up after it lands.
        _items.ForEach(item => item.Scale = Vector2.Zero);
        _background.FadeTo(1, 0.2f);
        _container.MoveYTo(RestY, 0.4f).Eased(Ease.OutBack);
        AudioManager.Play("ui/whoosh");
        yield return Wait.Seconds(0.4f);

        _items.ForEach(item => item.ScaleTo(1, 0.15f));
        yield return Wait.Seconds(1.5f);

        _container.MoveYTo(above, 0.35f).Eased(Ease.InBack);
        _background.FadeTo(0, 0.4f);
        // Slightly longer than the 0.35 and 0.4 second tweens, so neither is cut off when both
        // nodes are switched off.
        yield return Wait.Seconds(0.41f);

        _background.Active = _container.Active = false;
        // Reached about 3.3 seconds after the game starts: 1 + 0.4 + 1.5 + 0.41.
        levelManager.StartPlay();
    }
}
