using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Levels.Butler;
using Tessivane.Game.Levels.Popups.Details;
using Tessivane.Game.Levels.Popups.GiveUp;
using Tessivane.Game.Levels.Popups.Win;
using Tessivane.Models;
using Tessivane.Views;

namespace Tessivane.Game.Levels.Turns;

/// <summary>Asks the rules for one cue after another and shows each. A cue that fails is dropped, and the play goes on.</summary>
public sealed class BoardPresenter(LevelManager manager) : Component
{
    private readonly BoardView _board = manager.BoardView;
    private readonly RoundAnimation _rounds = new(manager.BoardView);
    private readonly SwapAnimation _swaps = new(manager.BoardView);
    private readonly SpecialAnimation _specials = new(manager.BoardView);
    private readonly ComboDialogue _praise = new(manager.BoardView);
    private Routine? _showing;

    /// <summary>Raised as each cue begins to be shown.</summary>
    public event Action<BoardCue>? OnCue;

    /// <summary>A word of praise is over the board.</summary>
    public bool IsPraising => _praise.IsShowing;

    /// <summary>Stops the cue being shown, so that the next is asked for.</summary>
    public void DropCue() => _showing?.Stop();

    protected override void OnLateStep()
    {
        while (_showing is not { IsDone: false } && manager.Run.NextCue() is { } cue)
        {
            Log.Guard(() => OnCue?.Invoke(cue));
            _showing = StartRoutine(ProcessBoardView(cue));
        }
    }

    private IEnumerator<Wait> ProcessBoardView(BoardCue cue) => cue switch
    {
        BoardCue.Pause pause => Hold(Wait.Seconds(pause.Seconds)),
        BoardCue.Swapped swap => _swaps.Play(swap),
        BoardCue.Round round => _rounds.Play(round.Change, round.ComboCounter),
        BoardCue.Shuffled shuffled => new ShuffleAnimation(_board).ShuffleBoard(shuffled.Pieces),
        BoardCue.BoostersPlaced boosters => _specials.PlaceBoosters(boosters),
        BoardCue.ButlerGifts gifts => Scenes.Find<UIGameplayButlerPopup>()!.ShowButlerBoosters(gifts),
        BoardCue.ButlerMovesOffered => Offer<UIButlerExtraMovePopup>(),
        BoardCue.OutOfMoves => Offer<UIOutOfMovesPopup>(),
        _ => ShowAtOnce(cue),
    };

    /// <summary>The player may have set about leaving during the last move, and must not be sold moves for a play given up.</summary>
    private static IEnumerator<Wait> Offer<T>() where T : BaseUiPage
    {
        var pages = UiPageManager.Instance;
        while (pages.IsPageInStack(nameof(UIExitLevelPopup)) || pages.IsPageInStack(nameof(UILevelDetailsPopup)))
            yield return Wait.Frame;
        pages.Open<T>();
    }

    private static IEnumerator<Wait> Hold(Wait wait)
    {
        yield return wait;
    }

    private IEnumerator<Wait> ShowAtOnce(BoardCue cue)
    {
        switch (cue)
        {
            case BoardCue.HelperActs acts:
                new HelperAnimation(_board).Play(acts);
                break;
            case BoardCue.TurnEnded or BoardCue.Ready:
                _board.ShowTimers();
                break;
            case BoardCue.BombsExploded exploded:
                _specials.ExplodeTickingBombs(exploded.Bombs);
                break;
            case BoardCue.Praise:
                _praise.Show();
                break;
            case BoardCue.MoveConverted converted:
                _specials.AnimateSpecialGenerate(converted.Special);
                break;
            case BoardCue.Won:
                _board.Visible = false;
                UiPageManager.Instance.ActivePage(nameof(UIWinPopup));
                break;
        }

        yield break;
    }
}
