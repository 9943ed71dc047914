/*
 * Drives the main page, whose pieces the class's layout half creates. SetPanel brings everything
 * but the timer text in line with the model, Greet plays the opening animations on top of that,
 * and LosingUI pops the losing ribbon. What the start, guide and close clicks lead to is passed in
 * as callbacks.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.BakeOff.Views;

public sealed partial class BakeOffUI : EventPage
{
    private readonly string _title;
    private readonly Action _start;
    private readonly Action _onClosedByPlayer;
    private readonly Action _openGuide;

    public BakeOffUI(string title, Action start, Action onClosedByPlayer, Action openGuide) : base("BakeOffUI-Page") =>
        (_title, _start, _onClosedByPlayer, _openGuide, PagePriority) = (title, start, onClosedByPlayer, openGuide, 2);

    public void SetPanel(BakeOffModel model, InfoClass player, InfoClass opponent)
    {
        var state = model.EventState;
        ScoreBoard.SetScoreBarUI(state, player, opponent);
        // While the rival is sought the round is already Started, yet play stays hidden; the start
        // button stands in its place, disabled because CanStartRound is false.
        BtnPlay.Active = state == BakeOffState.Started && !ScoreBoard.IsRolling;
        (BtnStartEvent.Active, BtnStartEvent.Interactable) = (!BtnPlay.Active, model.CanStartRound);
        _losingBox.Active = state == BakeOffState.Lose;
        _invitation.Active = state == BakeOffState.Activated;
        _txtWaiting.Active = ScoreBoard.IsRolling;
        // The path is touched only when the step differs from the one it shows, not at every score
        // refresh.
        if (_shownStep != model.Step)
            Path.SetRewardBarProgression((_shownStep = model.Step).Value);
    }

    public void SetTimerText(string text) => _txtRemainTime.Text = text;

    /// <summary>The page has just opened.</summary>
    public void Greet(int newBombs, bool hasLost)
    {
        // Reads what SetPanel last set, so SetPanel has to run first.
        if (BtnStartEvent.Interactable)
            BtnStartEvent.AnimateButtonShaking();
        ScoreBoard.AddNewBombs_UI(newBombs, 0);
        if (hasLost)
            LosingUI();
    }

    /// <summary>
    /// Only animates the ribbon, from nothing to 1.2 and back to 1; SetPanel is what makes it
    /// visible, in the Lose state.
    /// </summary>
    public void LosingUI()
    {
        Log.Info("You have Lost");
        new TweenSequence(_losingBox.Scaled(0))
            .Then(_losingBox.ScaleTo(1.2f, 0.35f).Eased(Ease.OutBack))
            .Then(_losingBox.ScaleTo(1, 0.15f).Eased(Ease.InOutSine));
    }

    protected override void OnCloseClicked()
    {
        // The page is told to close before the callback runs.
        ClosePage();
        _onClosedByPlayer();
    }
}
