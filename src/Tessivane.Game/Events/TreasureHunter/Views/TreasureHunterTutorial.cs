/*
 * Dims the page except for a hole around one target, first the prize and then the start button.
 * The field _target is the current step: HandleTutorialStep sets it, OnLateStep keeps the hole and
 * the _lit button over it, and NextStep moves on or destroys the widget. A tap anywhere moves on,
 * but only one on the lit start button also starts the event.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.TreasureHunter.Views;

/// <summary>Lights the prize and then the start button, a tap for each.</summary>
public sealed class TreasureHunterTutorial(Widget rewardBox, Button startButton) : Widget
{
    private readonly Hole _hole = new("ui/hole");
    private readonly KitButton _lit = new() { Squashes = false };
    private readonly TutorBalloon _balloon = new();
    /// <summary>
    /// Null for the half second before ActivateTutorial, when the widget already blocks the page.
    /// </summary>
    private Widget? _target;

    protected override void OnWake() => this.Filling().Blocking().After(0.5f, ActivateTutorial);

    protected override void OnLateStep()
    {
        if (_target is null)
            return;
        // Copied at every late step, so the hole follows a target that moves. The extra 70 leaves
        // a margin of 35 on each side.
        _hole.Size = _lit.Size = _target.Size + new Vector2(70);
        _hole.WorldPosition = _lit.WorldPosition = _target.WorldPosition;
    }

    private void ActivateTutorial()
    {
        Add(new Shade(Color.Black.WithAlpha(0.65f)) { _hole });
        this.With(Buttons.Anywhere().OnClick(NextStep), _lit, _balloon);
        _lit.Clicked += () =>
        {
            // Read before NextStep, which changes _target. Read after it, the tap on the prize
            // would already start the event.
            var starts = _target == startButton;
            NextStep();
            if (starts)
                startButton.Click();
        };
        HandleTutorialStep(rewardBox, "این گنج بین همهٔ اونایی که به جزیره برسن تقسیم می‌شه.");
    }

    private void NextStep()
    {
        if (_target == rewardBox)
            HandleTutorialStep(startButton, "بزن بریم! فقط بپا نبازی، که می‌افتی توی آب و از اول باید راه بیفتی.");
        else
            Destroy();
    }

    private void HandleTutorialStep(Widget target, string text)
    {
        _target = target;
        _balloon.Say(text);
    }
}
