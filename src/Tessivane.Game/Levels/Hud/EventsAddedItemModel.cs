/*
 * Announces, at the end of a turn, how many red tiles were added since the last announcement. It
 * listens to the presenter's cues, compares the manager's running count with the one it remembers,
 * then pops in and shrinks away by itself.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Hud;

/// <summary>The badge that tells how many pillows a turn has added to the carnival.</summary>
internal sealed class EventsAddedItemModel : Row
{
    private const float ShowSeconds = 1.5f;

    private readonly LevelManager _manager;
    private readonly Label _amountTxt = new("", Styles.Title.Sized(60));
    /// <summary>
    /// The total already announced. With 3 here and a count of 7, the badge shows an addition of 4
    /// and stores 7.
    /// </summary>
    private int _startRed;

    public EventsAddedItemModel(LevelManager manager) : base(gap: 8)
    {
        _manager = manager;
        this.With(new Picture("events/pillow-carnival/pillow").Sized(110), _amountTxt).Scaled(0);
        manager.Presenter.OnCue += RedTileIncrement_PC;
    }

    private void RedTileIncrement_PC(BoardCue cue)
    {
        var addedRed = _manager.redTilesCount - _startRed;
        if (cue is not BoardCue.TurnEnded || addedRed <= 0)
            return;
        Log.Info($"red added {addedRed}");
        (_startRed, _amountTxt.Text) = (_manager.redTilesCount, Numbers.Signed('+', addedRed));
        this.KillTweens();
        this.PopIn(0.25f);
        // The delay of 1.3 seconds and the shrinking of 0.2 make up ShowSeconds.
        this.ScaleTo(0, 0.2f).Eased(Ease.InBack).Delayed(ShowSeconds - 0.2f);
    }
}
