using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.BakeOff.Views;

/// <summary>The player, on the right, against the rival, over a bar that they share by their scores.</summary>
public sealed class BakeOffScoreBoardBlockUI : Widget
{
    private const float AvatarSize = 190;

    private readonly BakeOffMatchMaking_RollingNegative _roller =
        new BakeOffMatchMaking_RollingNegative(AvatarSize + 20).At(-270, 56).Inactive();
    private readonly Picture _vsIcon = new Picture("events/bake-off/versus").Sized(170).At(0, 56);
    private readonly Picture _blueBar = new Picture(Hue.Blue.Art("bar")).Filling(9);
    private readonly Label _playerScore = EventLayouts.Shout("0", Hue.Blue).Pinned(Anchors.Right, -84);
    private readonly Label _opponentScore = EventLayouts.Shout("0", Hue.Red).Pinned(Anchors.Left, 84);
    private readonly Widget _scoreBar = new Widget().Backed("ui/track").Sized(760, 68).Anchored(Anchors.Bottom);
    private Tween? _filling;

    public BakeOffScoreBoardBlockUI()
    {
        _scoreBar.With(new Picture(Hue.Red.Art("bar")).Filling(9), _blueBar, _playerScore, _opponentScore);
        _scoreBar.With(Bomb(Anchors.Right), Bomb(Anchors.Left));
        this.Sized(860, 330).With(_vsIcon, PlayerAvatar.At(270, 56), OpponentAvatar.At(-270, 56), _roller, _scoreBar);
    }

    public BakeOffAvatarModel PlayerAvatar { get; } = new(AvatarSize, Hue.Blue);
    public BakeOffAvatarModel OpponentAvatar { get; } = new(AvatarSize, Hue.Red);
    public bool IsRolling => _roller.Active;

    /// <summary>The player's and the rival's, as they stand on the bar.</summary>
    public (int Player, int Opponent) Scores { get; private set; }

    public bool VersusShown => _vsIcon.Active;
    public bool BarShown => _scoreBar.Active;

    /// <summary>
    /// The versus waits for a round to be started; the bar races it and stays to show how it was lost. While the rival is
    /// sought, the board keeps its look from before the round.
    /// </summary>
    public void SetScoreBarUI(BakeOffState state, InfoClass player, InfoClass opponent)
    {
        var look = IsRolling ? BakeOffState.Activated : state;
        Fill(state, player, opponent, look == BakeOffState.Activated, look is BakeOffState.Started or BakeOffState.Lose);
    }

    /// <summary>A round that was won or tied: its final scores, and no versus, since it is decided.</summary>
    public void SetRoundResult(InfoClass player, InfoClass opponent) =>
        Fill(BakeOffState.Claimable, player, opponent, versus: false, bar: true);

    /// <summary>Counts the scores up to where they stand, from this much lower.</summary>
    public void AddNewBombs_UI(int playerNewBombs, int opponentNewBombs)
    {
        var (player, opponent) = Scores;
        SetBarAndText(player - playerNewBombs, opponent - opponentNewBombs);
        _filling = Tweens.Value(1, 0, 1, left => SetBarAndText(player - left * playerNewBombs, opponent - left * opponentNewBombs))
            .Eased(Ease.Linear).OwnedBy(this);
    }

    public Tween Roll(string finalAvatar)
    {
        StartPulse();
        return _roller.Roll(finalAvatar).OnComplete(() =>
        {
            StopPulse();
            OpponentAvatar.PunchScale(0.25f, 0.5f);
        });
    }

    private static Picture Bomb(Vector2 end) => new Picture(EventLayouts.Bomb).Sized(96).Pinned(end);

    private void StartPulse() => _vsIcon.ScaleTo(1.3f, 0.5f).Eased(Ease.InOutSine).Looped(mode: LoopMode.BackAndForth);

    private void StopPulse() => _vsIcon.Scaled(1).KillTweens();

    private void Fill(BakeOffState state, InfoClass player, InfoClass opponent, bool versus, bool bar)
    {
        PlayerAvatar.SetAvatar(player, state);
        OpponentAvatar.SetAvatar(opponent, state);
        OpponentAvatar.Visible = !IsRolling;
        (_vsIcon.Active, _scoreBar.Active) = (versus, bar);
        _filling?.Kill();
        SetBarAndText(player.BombCount, opponent.BombCount);
    }

    private void SetBarAndText(float player, float opponent)
    {
        Scores = ((int)MathF.Round(player), (int)MathF.Round(opponent));
        (_playerScore.Text, _opponentScore.Text) = (Numbers.Grouped(Scores.Player), Numbers.Grouped(Scores.Opponent));
        _blueBar.FillAmount = player + opponent > 0 ? Math.Clamp(player / (player + opponent), 0.1f, 0.9f) : 0.5f;
    }
}
