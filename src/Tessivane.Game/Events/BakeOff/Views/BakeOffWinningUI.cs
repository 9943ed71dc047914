/*
 * Shows the end of a bake-off round in two beats. ShowTheWinner opens the page with the scores
 * filled in and the outcome hidden, and a second later Announce reveals the title, with a glow, a
 * sound and resized avatars for a win or a hint for a tie. A win adds confetti half a second after
 * that. Both delays are kept in _show, so closing the page or showing it again cancels the one
 * that is pending. The claim callback runs from the button, through Claim.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.BakeOff.Views;

/// <summary>The result of a round that was won or tied.</summary>
public sealed class BakeOffWinningUI(Action claim) : EventPage("BakeOffWinningUI-Page")
{
    private readonly Label _titleTxt = EventLayouts.Gilt("", 84).Tall(120);
    private readonly Label _tieTxt =
        new Label("برای گرفتن جایزه باید از حریفت جلو بزنی.", Styles.Body).Wide(900).Pinned(Anchors.Bottom, 0, -20);
    private readonly Shine _glowingEffect = new(440);
    /// <summary>
    /// The step still to come: first the delay before Announce, then, for a win, the delay before
    /// the confetti.
    /// </summary>
    private Tween? _show;

    public BakeOffScoreBoardBlockUI ScoreBoardBlock { get; } = new();
    public TextButton ClaimBtn { get; } = Buttons.Primary("").Wide(440);

    public void ShowTheWinner(InfoClass player, InfoClass opponent)
    {
        // Only a strictly higher count wins: 5 to 4 is a win, 5 to 5 a tie. A lower count would
        // also take the tie branch, so the caller must not bring a lost round here.
        var isWinner = player.BombCount > opponent.BombCount;
        Show();
        SetRoundResult(player, opponent, isWinner);
        // Without this, a second call within a second would leave the first announcement running
        // with its own, older isWinner.
        _show?.Kill();
        _show = Tweens.After(1, () => Announce(isWinner)).OwnedBy(this);
    }

    protected override void OnClosed() => _show?.Kill();

    protected override Node Build() => new Popup("نتیجهٔ مسابقه", 1560, Hue.Pink)
    {
        new Row(gap: 20)
        {
            EventLayouts.Showpiece("events/bake-off/cake", 400, 440),
            new Column(gap: 84) { _titleTxt.With(_tieTxt), new Widget { _glowingEffect.At(270, 56), ScoreBoardBlock } }.Wide(960),
        },
        Bind(ClaimBtn, Claim),
    };

    private void SetRoundResult(InfoClass player, InfoClass opponent, bool isWinner)
    {
        Log.Info("SetRoundResult");
        Log.Info(isWinner ? "Player won" : "It's a tie");
        ScoreBoardBlock.SetRoundResult(player, opponent);
        ScoreBoardBlock.AddNewBombs_UI(player.BombCount, opponent.BombCount);
        // Undoes the 1.25 and 0.75 that Announce leaves on the avatars after a win.
        ScoreBoardBlock.PlayerAvatar.UniformScale = ScoreBoardBlock.OpponentAvatar.UniformScale = 1;
        _titleTxt.Visible = _tieTxt.Active = _glowingEffect.Active = false;
        (_titleTxt.Text, ClaimBtn.Text) = isWinner ? ("تو بردی!", "دریافت جایزه") : ("مساوی شد!", "ادامه");
    }

    private void Claim()
    {
        // The page is told to close before the callback runs, so whatever claim opens comes after
        // it.
        ClosePage();
        claim();
    }

    /// <summary>
    /// At puts the title back at 200 first, so each announcement drops it the whole way to 0.
    /// </summary>
    private void TitlePop() => _titleTxt.At(0, 200).MoveYTo(0, 0.8f).Eased(Ease.OutBounce);

    private void Announce(bool isWinner)
    {
        (_titleTxt.Visible, _tieTxt.Active, _glowingEffect.Active) = (true, !isWinner, isWinner);
        TitlePop();
        if (!isWinner)
            return;
        AudioManager.Instance.PlaySoundEffect(BakeOffSFX.winThePrize);
        ScoreBoardBlock.PlayerAvatar.ScaleTo(1.25f, 0.5f).Eased(Ease.OutBack);
        ScoreBoardBlock.OpponentAvatar.ScaleTo(0.75f, 0.5f).Eased(Ease.OutBack);
        // The first delay has run out by now, so _show is free to hold this one, and OnClosed can
        // stop the confetti too.
        _show = Tweens.After(0.5f, this.ThrowConfetti).OwnedBy(this);
    }
}
