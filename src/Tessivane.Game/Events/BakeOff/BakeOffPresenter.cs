/*
 * Pushes the model's state to the main page, the guide, the result page and the event buttons.
 * SetPanels is the common refresh: it runs when the bot scores, when the main page opens and after
 * the matchmaking roll. Newly won bombs take two paths: they fly onto the map button, and
 * _newBombs holds them until the main page next opens and counts them up.
 */
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Events.BakeOff.Views;
using Tessivane.Game.Events.LocalEvents;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.BakeOff;

/// <summary>Keeps the bake-off's pages and buttons in step with its record.</summary>
internal sealed class BakeOffPresenter
{
    private readonly BakeOffLogic _logic;
    private readonly BakeOffBotManager _bot;
    private readonly BakeOffUI _main;
    private readonly BakeOffGuideUI _guide;
    private readonly BakeOffWinningUI _result;
    private readonly List<BakeOffButtonUI> _bakeOffBtns;

    /// <summary>Bombs in the score that the score board has yet to show as new.</summary>
    private int _newBombs;

    public BakeOffPresenter(BakeOffLogic logic, BakeOffBotManager bot, BakeOffUI main, BakeOffGuideUI guide, BakeOffWinningUI result)
    {
        (_logic, _bot, _main, _guide, _result) = (logic, bot, main, guide, result);
        // A copy made once: buttons that join EventBtns after construction are not refreshed from
        // here.
        _bakeOffBtns = [.. logic.EventBtns.OfType<BakeOffButtonUI>()];
        bot.Scored += SetPanels;
        main.OnActivatedPage += OnMainOpened;
    }

    private BakeOffModel Model => _logic.Model;
    private BakeOffState State => Model.EventState;

    private InfoClass PlayerInfo => new(EventAvatars.Player, EventAvatars.PlayerName, Model.PlayerScore);

    /// <summary>
    /// The stored rival counts only from Started on; in the other states the pages get the unknown
    /// face with a score of 0.
    /// </summary>
    private InfoClass OpponentInfo => State is BakeOffState.Started or BakeOffState.Claimable or BakeOffState.Lose
        ? new(EventAvatars.At(Model.ServerData.OppenentSpriteIndex), _bot.Name, Model.RivalScore)
        : InfoClass.Unknown;

    public void SetPanels()
    {
        AdjustEventButton();
        AdjustPanelView();
    }

    public void OpenPanel(PanelsName panel)
    {
        if (panel == PanelsName.StartEvent)
            _main.Show();
        else if (panel == PanelsName.Guide)
            _guide.Show();
        else if (panel == PanelsName.Winning)
            _result.ShowTheWinner(PlayerInfo, OpponentInfo);
    }

    /// <summary>
    /// The main page gets the text in every state, the buttons only during a round. The empty text
    /// makes the map button fall back to its own word.
    /// </summary>
    public void UpdateTimerTexts(string remainingText)
    {
        _main.SetTimerText(remainingText);
        foreach (var button in _bakeOffBtns)
            button.SetTimerText(State == BakeOffState.Started ? remainingText : "");
    }

    public void AddNewBombsToEventButton(int bombs)
    {
        // Replaces the earlier count instead of adding to it, so a call with 0 clears it.
        _newBombs = bombs;
        if (bombs > 0)
            SceneFlowManager.Instance?.RegisterAnimation(() => _logic.StartRoutine(FlyBombs(bombs)));
    }

    /// <summary>
    /// The round must already be Started, or the strip would stop on the unknown face.
    /// </summary>
    public void RunTheMatchMaker() => _logic.StartRoutine(Matchmaking());

    /// <summary>The round has just ended: a player who is watching sees how.</summary>
    public void ShowResult()
    {
        if (!_main.IsOpen)
            return;
        if (State == BakeOffState.Lose)
            _main.LosingUI();
        else
            OnMainOpened();
    }

    public void Dismiss()
    {
        _bakeOffBtns.Clear();
        _main.Dismiss();
    }

    private void AdjustEventButton()
    {
        foreach (var button in _bakeOffBtns)
        {
            button.SetAction(OnEventButtonClicked);
            button.SetButtionUI(Model, PlayerInfo, OpponentInfo);
        }
    }

    private void AdjustPanelView() => _main.SetPanel(Model, PlayerInfo, OpponentInfo);

    /// <summary>
    /// The state is read at the click, so a button set up earlier still opens the right page.
    /// </summary>
    private void OnEventButtonClicked() => OpenPanel(State == BakeOffState.Claimable ? PanelsName.Winning : PanelsName.StartEvent);

    /// <summary>
    /// Claimable goes on to the result page, Disabled takes the event's page and buttons away, and
    /// the other states refresh and greet.
    /// </summary>
    private void OnMainOpened()
    {
        if (State == BakeOffState.Claimable)
        {
            // Not from inside the page's own opening.
            _logic.After(0, AdjustWinningPanelView);
        }
        else if (State == BakeOffState.Disabled)
        {
            _logic.After(0, Dismiss);
        }
        else
        {
            // Must come before Greet, which counts up to the scores now on the board and shakes
            // the start button only if this made it usable. With a score of 135 and 15 new bombs,
            // the board counts from 120 to 135.
            SetPanels();
            _main.Greet(_newBombs, State == BakeOffState.Lose);
            _newBombs = 0;
        }
    }

    private void AdjustWinningPanelView()
    {
        _main.MakeWayFor(_result);
        OpenPanel(PanelsName.Winning);
    }

    /// <summary>
    /// Completion is reported even when there is no map button, since the animation was registered
    /// with SceneFlowManager and would otherwise stay unfinished.
    /// </summary>
    private IEnumerator<Wait> FlyBombs(int bombs)
    {
        if (_logic.Button<BakeOffButtonInMapUI>() is { } button)
            yield return button.AddNewBombs_UI(bombs);
        SceneFlowManager.Instance?.OnAnimationCompleted();
    }

    private IEnumerator<Wait> Matchmaking()
    {
        // The board keeps its look from before the round while the strip rolls, so the refresh has
        // to wait for the end.
        yield return _main.ScoreBoard.Roll(OpponentInfo.Avatar);
        SetPanels();
    }
}
