namespace Tessivane;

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
        var steps = BakeOffDesignData.Load().BakeOffRewards.Length;
        Active = model.EventState == BakeOffState.Started;
        _player.SetAvatar(player, named: false);
        _opponent.SetAvatar(opponent, named: false);
        (_playerScoreTxt.Text, _opponentScoreTxt.Text) = (Numbers.Plain(player.BombCount), Numbers.Plain(opponent.BombCount));
        (_steps.Value, _steps.Text) = ((float)model.Step / steps, EventLayouts.Fraction(model.Step, steps));
    }

    public override void SetTimerText(string text) => _time.Text = text;
}
