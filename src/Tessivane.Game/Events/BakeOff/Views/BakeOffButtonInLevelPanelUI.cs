/*
 * Shows a running round as a card with the time left, both contestants with their scores, and the
 * progress along the reward steps. The presenter calls SetButtionUI to refresh all but the time,
 * which arrives separately through SetTimerText.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.BakeOff.Views;

/// <summary>How the round stands, beside the level details.</summary>
public sealed class BakeOffButtonInLevelPanelUI : BakeOffButtonUI
{
    private readonly BakeOffAvatarModel _player = new(110, Hue.Blue);
    private readonly BakeOffAvatarModel _opponent = new(110, Hue.Red);
    private readonly Label _playerScoreTxt = EventLayouts.Shout("", Hue.Blue, 50);
    private readonly Label _opponentScoreTxt = EventLayouts.Shout("", Hue.Red, 50);
    private readonly ProgressBar _steps = new(330, 46, Hue.Pink);
    private readonly TickingChip _time = new(52);

    public BakeOffButtonInLevelPanelUI() => this.OnCard(20).Wide(400).Add(new Column(gap: 4)
    {
        _time,
        new Row(gap: 18)
        {
            new Column { _player, _playerScoreTxt },
            new Picture(EventLayouts.Bomb) { new Sway(degrees: 8) }.Sized(84),
            new Column { _opponent, _opponentScoreTxt },
        }.Padded(new Insets(22, 0, 0, 0)),
        _steps,
    });

    public override void SetButtionUI(BakeOffModel model, InfoClass player, InfoClass opponent)
    {
        // Outside a started round the whole card is hidden, though its contents are still
        // refreshed.
        Active = model.EventState == BakeOffState.Started;
        SetAvatarsInfo(model.EventState, player, opponent);
        SetScores(player.BombCount, opponent.BombCount, model.Step);
    }

    public override void SetTimerText(string text) => _time.Text = text;

    /// <summary>
    /// The card leaves out the names. The avatars' bomb icons belong to Activated, when the card is
    /// hidden, so they do not appear on it.
    /// </summary>
    private void SetAvatarsInfo(BakeOffState state, InfoClass player, InfoClass opponent)
    {
        _player.SetAvatar(player, state, named: false);
        _opponent.SetAvatar(opponent, state, named: false);
    }

    private void SetScores(int playerScore, int opponentScore, int step)
    {
        // The number of rewards is the length of the path. The cast to float keeps the fraction:
        // step 3 of 8 fills 0.375, where whole-number division would give 0.
        var steps = BakeOffDesignData.Load().BakeOffRewards.Length;
        (_playerScoreTxt.Text, _opponentScoreTxt.Text) = (Numbers.Grouped(playerScore), Numbers.Grouped(opponentScore));
        (_steps.Value, _steps.Text) = ((float)step / steps, EventLayouts.Fraction(step, steps));
    }
}
