namespace Tessivane;

/// <summary>Keeps the bake-off's pages and buttons in step with its record.</summary>
internal sealed class BakeOffPresenter
{
    private readonly BakeOffLogic _logic;
    private readonly BakeOffBotManager _bot;
    private readonly BakeOffUI _main;
    private readonly BakeOffWinningUI _result;

    /// <summary>Bombs in the score that the score board has yet to show as new.</summary>
    private int _newBombs;

    public BakeOffPresenter(BakeOffLogic logic, BakeOffBotManager bot, BakeOffUI main, BakeOffWinningUI result)
    {
        (_logic, _bot, _main, _result) = (logic, bot, main, result);
        bot.Scored += Refresh;
        main.OnActivatedPage += OnMainOpened;
    }

    private BakeOffModel Model => _logic.Model;
    private BakeOffState State => Model.EventState;
    private IEnumerable<BakeOffButtonUI> Buttons => _logic.EventBtns.OfType<BakeOffButtonUI>();

    private InfoClass Player => new(EventAvatars.Player, EventAvatars.PlayerName, Model.PlayerScore);

    private InfoClass Opponent => State is BakeOffState.Started or BakeOffState.Claimable or BakeOffState.Lose
        ? new(EventAvatars.At(Model.ServerData.OppenentSpriteIndex), _bot.Name, Model.RivalScore)
        : InfoClass.Unknown;

    public void Refresh()
    {
        foreach (var button in Buttons)
        {
            button.SetAction(OnEventButtonClicked);
            button.SetButtionUI(Model, Player, Opponent);
        }

        _main.SetPanel(Model, Player, Opponent);
    }

    public void UpdateTimerTexts(string remainingText)
    {
        _main.SetTimerText(remainingText);
        foreach (var button in Buttons)
            button.SetTimerText(State == BakeOffState.Started ? remainingText : "");
    }

    public void AddNewBombsToEventButton(int bombs)
    {
        _newBombs = bombs;
        if (bombs > 0)
            SceneFlowManager.Instance?.RegisterAnimation(() => _logic.StartRoutine(FlyBombs(bombs)));
    }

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

    public void Dismiss() => _main.Dismiss();

    private void OnEventButtonClicked()
    {
        if (State == BakeOffState.Claimable)
            _result.ShowTheWinner(Player, Opponent);
        else
            _main.Show();
    }

    private void OnMainOpened()
    {
        if (State == BakeOffState.Claimable)
        {
            // Not from inside the page's own opening.
            _logic.After(0, SwapForResult);
        }
        else if (State == BakeOffState.Disabled)
        {
            _logic.After(0, Dismiss);
        }
        else
        {
            Refresh();
            _main.Greet(_newBombs, State == BakeOffState.Lose);
            _newBombs = 0;
        }
    }

    private void SwapForResult()
    {
        _main.MakeWayFor(_result);
        _result.ShowTheWinner(Player, Opponent);
    }

    private IEnumerator<Wait> FlyBombs(int bombs)
    {
        if (_logic.Button<BakeOffButtonInMapUI>() is { } button)
            yield return button.AddNewBombs_UI(bombs);
        SceneFlowManager.Instance?.OnAnimationCompleted();
    }

    private IEnumerator<Wait> Matchmaking()
    {
        yield return _main.ScoreBoard.Roll(Opponent.Avatar);
        Refresh();
    }
}
