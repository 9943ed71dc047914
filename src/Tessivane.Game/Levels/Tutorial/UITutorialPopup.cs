using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Views;
using Tessivane.Game.Levels.Helpers;
using Tessivane.Game.Levels.Stage;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Models;
using Tessivane.Views;

namespace Tessivane.Game.Levels.Tutorial;

/// <summary>Shows the level's tutorial step by step. The player can act only through its holes, and it makes the move for them.</summary>
public sealed class UITutorialPopup : OverlayUiPage
{
    private const float AnimateDuration = 0.5f;

    /// <summary>A step takes no gesture for this long, so that it is read.</summary>
    private const float MaxTime = 1.5f;

    /// <summary>
    /// The stock that a lesson tapped on the board leaves. A dragged helper is topped up before it is used, and so leaves a pack of three.
    /// </summary>
    private const int LessonStock = BoardAsset.PackSize + 1;

    private static readonly Color BackgroundColor = Color.Black.WithAlpha(0.68f);

    private readonly LevelManager _manager;
    private readonly Shade _background = new Shade(Color.Clear).Inactive();
    private readonly TutorialDialogue _dialogue = new TutorialDialogue().Inactive();
    private readonly TutorialHand _hand = new TutorialHand().Inactive();
    private GameplayItem? _helperType;
    private Widget? _control;
    private Rect? _reach;
    private (TutorialStepData Step, Vector2 Canvas, Vector2 Board)? _laid;
    private Routine? _sequence;
    private double _tapAllowedFrom;

    public UITutorialPopup(LevelManager manager)
    {
        _manager = manager;
        manager.OnTutorialStart += step => Begin(step, startDelay: 0);
    }

    /// <summary>The step that waits for the player now, if any.</summary>
    public TutorialStepData? Step { get; private set; }

    /// <summary>A step is showing, or about to.</summary>
    public bool IsShowing => _background.Active;

    private LevelRun Run => _manager.Run;

    private BoardView Board => _manager.BoardView;

    /// <summary>Where the board stands on the screen, which moves when the window changes shape.</summary>
    private Vector2 BoardPlace => Board.ScreenPointOf(new Models.Position(0, 0));

    private bool TapAllowed => Clock.Elapsed >= _tapAllowedFrom;

    private bool IsTurnEnding => Run.IsBusy || _manager.Presenter.IsPraising;

    private bool Teaches => GameManager.Instance.StartedFromLoadingPage || _manager.IsEditorTest;

    protected override Node Build() => new Widget { _background, _dialogue, _hand }.Filling();

    /// <summary>The first step's words and portrait are got ready behind the closed curtain.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        if (Teaches && Run.Level.TutorialData is [var first, ..])
            _dialogue.Rehearse(first, Board);
    }

    private void Begin(TutorialStepData step, float startDelay)
    {
        if (!Teaches)
            return;
        TurnOff();
        (Run.InputHeld, _background.Active, _background.Color) = (true, true, Color.Clear);
        _tapAllowedFrom = Clock.Elapsed + MaxTime;
        _sequence = StartRoutine(ShowTutorial(step, startDelay));
    }

    private IEnumerator<Wait> ShowTutorial(TutorialStepData step, float startDelay)
    {
        if (startDelay > 0)
            yield return Wait.Seconds(startDelay);

        // The rules start the next step before the turn's last cues are shown, and a word of praise among them is drawn with
        // the board, under the lesson's box. So the lesson lets the turn end and the praise be read first.
        if (IsTurnEnding)
        {
            yield return Wait.Until(() => !IsTurnEnding);
            _tapAllowedFrom = Clock.Elapsed + MaxTime;
        }

        if (!step.NoBackground)
            _background.ColorTo(BackgroundColor, 0.25f);
        var control = _control = HighlightControl(step);
        HighlightCells(step);
        _reach = _hand.Prepare(control, step.FingerMove, Board);
        _dialogue.Show(step, Board, _reach, !AwaitsGesture(step, control));
        _laid = (step, Screen.CanvasSize, BoardPlace);
        yield return Wait.Seconds(AnimateDuration);

        _hand.Show();
        yield return Wait.Seconds(MaxTime - AnimateDuration);

        Step = step;
        if (AwaitsGesture(step, control))
            yield break;
        _dialogue.ShowContinue();
        _background.Add(Buttons.Anywhere()).Clicked += Advance;
    }

    /// <summary>When the window changes shape and the board and its panels move, the words and the hand find their places anew.</summary>
    protected override void OnLateStep()
    {
        base.OnLateStep();
        if (_laid is not { } laid || (laid.Canvas == Screen.CanvasSize && laid.Board == BoardPlace))
            return;
        _reach = _hand.Prepare(_control, laid.Step.FingerMove, Board);
        if (_hand.Active)
            _hand.Show();
        _dialogue.Lay(laid.Step, Board, _reach, !AwaitsGesture(laid.Step, _control));
        _laid = laid with { Canvas = Screen.CanvasSize, Board = BoardPlace };
    }

    /// <summary>
    /// The texts, buttons and portraits around the board that the step's words lie over, and those that its hand sweeps over
    /// beside the control that it points at.
    /// </summary>
    public IEnumerable<Widget> Hides() => _dialogue.IsActiveInTree ? _dialogue.Hides().Union(Swept()) : [];

    /// <summary>The texts, buttons and portraits around the board that the step's hand sweeps over beside its control.</summary>
    public IEnumerable<Widget> Swept() => _dialogue.IsActiveInTree && _hand.Active && _reach is { } reach
        ? TutorialDialogue.Beside(_control).Where(widget => TutorialPointer.BoundsOf(widget).Overlaps(reach))
        : [];

    /// <summary>The lit cells, in canvas units, that the step's words lie over.</summary>
    public IEnumerable<Rect> HidesCells() => _dialogue.IsActiveInTree ? _dialogue.HidesCells() : [];

    /// <summary>The board's cells, lit or not, in canvas units, that the step's words lie over.</summary>
    public IEnumerable<Rect> HidesBoard() => _dialogue.IsActiveInTree ? _dialogue.HidesBoard() : [];

    /// <summary>Whether the step waits for its control to be pressed or its cells moved, rather than for a tap anywhere.</summary>
    private static bool AwaitsGesture(TutorialStepData step, Widget? control) =>
        control is Button || (!step.FingerMove.TargetPosition.IsNull && step.FingerMove.Direction != HandDirection.None);

    private Widget? HighlightControl(TutorialStepData step)
    {
        if (step.HighlightedUITag == "" || Scenes.FindByTag(step.HighlightedUITag) is not Widget control)
            return null;
        var button = control.FindAbove<UIHelperItem>();
        _helperType = button?.Item;
        if (button is not null)
        {
            ProfileHelper.SetItem(button.Item, 1, add: true);
            _manager.IsHelperTutorial = true;
            button.SetData(1, free: true);
        }

        var hole = _background.Add(new Spotlight(() => control.ScreenBounds, rim: 28));
        if (control is Button target)
            hole.Add(new InteractableModule()).OnTap += _ => Activate(target);
        return control;
    }

    private void HighlightCells(TutorialStepData step)
    {
        var finger = step.FingerMove;
        var partner = finger.TargetPosition + finger.Step;

        // The gesture's own cells come last, so that their neighbours' holes do not lie over them.
        foreach (var cell in step.HighlightedPositions.OrderBy(IsTouched))
        {
            var hole = _background.Add(Spotlight.On(Board, cell));
            if (!IsTouched(cell))
                continue;
            var touch = hole.Add(new InteractableModule());
            if (finger.Direction is HandDirection.Pointer or HandDirection.Tap)
                touch.OnTap += _ => MakeMove(finger);
            else
                touch.OnHoldReleased += (_, _) => MakeMove(finger);
        }

        bool IsTouched(Position cell) =>
            finger.Direction != HandDirection.None && (cell.IsEqual(finger.TargetPosition) || cell.IsEqual(partner));
    }

    private void Activate(Button button)
    {
        if (!TapAllowed)
            return;
        Run.InputHeld = false;
        button.Click();
        Advance();
    }

    private void MakeMove(TutorialFingerMove finger)
    {
        if (Run.IsBusy || (!TapAllowed && finger.Direction != HandDirection.Pointer))
            return;
        var lesson = Run.Helpers.HelperActive ? _helperType : null;
        Finish();
        if (finger.Direction != HandDirection.Pointer)
        {
            TopUp(lesson);
            Run.OnPieceMoved(finger.TargetPosition, finger.Step.x, finger.Step.y);
        }
        else if (Run.OnPieceClicked(finger.TargetPosition))
        {
            TopUp(lesson);
        }
        else
        {
            Advance();
        }
    }

    /// <summary>Never lowers the stock: a player who had helpers of their own spends none of them on the lesson.</summary>
    private static void TopUp(GameplayItem? lesson)
    {
        if (lesson is { } helper)
            ProfileHelper.SetItem(helper, Math.Max(0, LessonStock - ProfileHelper.Profile.Wallet.CountOf(helper)), add: true);
    }

    /// <summary>Goes on without a turn. After a turn the rules start the next step themselves.</summary>
    private void Advance()
    {
        if (Run.Tutorial.TryGetNextTutorial(out var next))
            Begin(next, AnimateDuration);
        else
            Finish();
    }

    private void Finish()
    {
        TurnOff();
        (Run.InputHeld, _background.Active, _manager.IsHelperTutorial) = (false, false, false);
    }

    private void TurnOff()
    {
        _sequence?.Stop();
        _background.KillTweens();
        _background.DestroyChildren();
        (Step, _dialogue.Active, _hand.Active, _control, _reach, _laid) = (null, false, false, null, null, null);
    }
}
