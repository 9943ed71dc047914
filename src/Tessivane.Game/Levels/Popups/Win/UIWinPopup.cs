/*
 * Runs the won-level popup from the prize to the way home. When the win has been processed, the
 * prize rows are made, the star falls, and two routines pop the rows and throw confetti side by
 * side. Taps count only after a delay: the first flies the prizes to the wallet and starts a
 * timer, and a second tap or that timer ends the game. Two flags keep the order, one for collected
 * prizes and one for the finished game.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Wallet;

namespace Tessivane.Game.Levels.Popups.Win;

/// <summary>Shows what a won level has paid, and celebrates it. The first tap collects the prizes; a second, or a short wait, goes home.</summary>
public sealed partial class UIWinPopup(LevelManager levelManager) : BaseUiPage
{
    private const float DeafSeconds = 2;
    /// <summary>
    /// Leaves time for the flights, whose last coin lands after 5 * 0.2 + 1.35 = 2.35 seconds.
    /// </summary>
    private const float CollectSeconds = 3;
    private const float ConfettiInterval = 3;

    private readonly List<WinPopup_itemModel> _rows = [];
    /// <summary>
    /// Tells the first tap from the second, and also ends the confetti loop.
    /// </summary>
    private bool _clickedToGetRewards;
    private bool _isGameEnded;

    protected override void OnEnable() => levelManager.Run.OnGameWonProcessFinished += OnGameWonProcessFinished;

    protected override void OnDisable()
    {
        base.OnDisable();
        levelManager.Run.OnGameWonProcessFinished -= OnGameWonProcessFinished;
    }

    private void OnGameWonProcessFinished()
    {
        // Without a prize nothing is shown and no tap is ever accepted.
        if (levelManager.Prize is not { } prize)
            return;
        _levelText.Text = $"مرحله {Numbers.Plain(prize.LevelNumber)} رو بردی!";
        // The order matters: AnimateRewards sends the first row to the coin panel, so the coins
        // must come first.
        _rows.AddRange(prize.Rows.Select(row => _rewards.Add(new WinPopup_itemModel(row))));
        if (GameManager.Instance.StartedFromLoadingPage)
            GameManager.Instance.LoadCurrentLevel();

        WalletOverlayUiPage.Instance?.CallWallet(true, true, true);
        WalletOverlayUiPage.Instance?.SetRaycasterActive(false);
        AudioManager.Play("board/applause");
        AudioManager.Instance.StopMusic();
        StampStar(prize.Multiplier);
        StartRoutine(PopRewardItems(prize.Multiplier));
        StartRoutine(StartConfettiEffects());
        After(DeafSeconds, AcceptTaps);
    }

    private IEnumerator<Wait> PopRewardItems(int multiplier)
    {
        Tween? last = null;
        // Rows start half a second apart, so four of them take 2 seconds before the wait for the
        // last one.
        foreach (var row in _rows)
        {
            last = row.Pop();
            yield return Wait.Seconds(0.5f);
        }

        // Needs at least one row, since last is null otherwise.
        yield return last!;
        _rows.ForEach(row => row.ShowMultiplier());
        yield return Wait.Seconds(1.25f);
        // A multiplier of 1 changes no amount, and its star token was never shown.
        if (multiplier == 1)
            yield break;
        _starToken.Active = false;
        _rows.ForEach(row => row.ApplyMultiplier());
    }

    private IEnumerator<Wait> StartConfettiEffects()
    {
        // The flag is read once per interval, so a tap stops the next throw but not the confetti
        // already in the air.
        while (!_clickedToGetRewards)
        {
            this.ThrowConfetti();
            yield return Wait.Seconds(ConfettiInterval);
        }
    }

    private void AcceptTaps()
    {
        // Subscribing this late is what makes the earlier taps go unheard.
        TapArea.Clicked += OnTapped;
        _tapHint.FadeTo(1, 0.7f).Eased(Ease.OutQuad).Looped(mode: LoopMode.BackAndForth);
    }

    private void OnTapped()
    {
        if (_clickedToGetRewards)
        {
            EndGame();
            return;
        }

        _clickedToGetRewards = true;
        AnimateRewards();
        After(CollectSeconds, EndGame);
    }

    private void AnimateRewards()
    {
        AudioManager.Play("ui/whoosh");
        if (WalletOverlayUiPage.Instance is { } wallet)
        {
            // Must come before the hiding below: each flight copies the picture's art, width and
            // position at launch, after which the source may vanish. Without a wallet bar the
            // flights are skipped, and the prizes are still cleared away.
            _flight.FlyStar(_star, wallet.StarPanel);
            _flight.FlyCoins(_rows[0].Icon, wallet.CoinPanel);
        }

        _star.Visible = _tapHint.Visible = false;
        _halo.ScaleTo(0, 1.2f).Eased(Ease.InBack);
        _rows[0].ScaleTo(0, 0.2f).Eased(Ease.InBack);
        _rows.Skip(1).ToList().ForEach(row => row.Visible = false);
    }

    private void EndGame()
    {
        // The second tap does not cancel the timer, so both can arrive here; only the first gets
        // through.
        if (_isGameEnded)
            return;
        _isGameEnded = true;
        if (levelManager.IsEditorTest)
            ClosePage();
        levelManager.EndGame(true);
    }
}
