/*
 * Shows the bank's count on the home button and plays the deposit of a win. On enable,
 * AnimateCoins shows the count the icon had last and queues Fly if coins are waiting; otherwise it
 * goes straight to SetIconText. Both ways lead through SetIconText, which runs the count up to the
 * real sum, to Finish, which sets the final look and lets the manager queue its offers. The bank's
 * state holds what the icon has yet to show.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Hub;

namespace Tessivane.Game.Economy.PiggyBank;

/// <summary>Keeps the bank's count on its button at home, and flies each win's coins into it.</summary>
public sealed class PiggyBankIconController(HubButton button) : Component
{
    /// <summary>
    /// True from the queueing of a flight until Finish reports its end. Meanwhile AnimateCoins does
    /// nothing, so showing the hub again cannot queue a second flight.
    /// </summary>
    private bool _isFlightPending;

    private static PiggyBankManager Bank => PiggyBankManager.Instance;

    private static PiggyBankState State => Bank.State;

    protected override void OnWake() => button.Icon.Bob(6, 0.9f);

    protected override void OnEnable()
    {
        AnimateCoins();
        if (GameManager.Instance.StartedFromLoadingPage)
            Bank.CheckFirstShown();
    }

    private void AnimateCoins()
    {
        if (_isFlightPending)
            return;
        ShowCount(State.iconLastCoins);
        // Flies no more than the room that is left: if the icon shows 950 of 1000 and 100 are
        // waiting, the label says 50.
        var won = Math.Min(State.iconRemainedCoins, Bank.Config.Threshold2Full - State.iconLastCoins);
        _isFlightPending = won > 0;
        if (_isFlightPending)
            SceneFlowManager.Instance?.RegisterAnimation(() => Fly(won));
        else
            SetIconText();
    }

    // Tweens, unlike routines, go on when the hub is hidden; the popup queue is waiting for their end.
    private void Fly(int won)
    {
        var coins = button.Add(new Row(gap: 4)
        {
            new Label(Numbers.Signed('+', won), Styles.Title.Sized(56)),
            new Picture("icons/coin").Sized(84),
        }.Pinned(Anchors.Center, -250, 75).Scaled(0));
        coins.ScaleTo(1, 0.3f).Delayed(0.75f).OnComplete(() =>
        {
            coins.ScaleTo(0, 0.5f).Eased(Ease.InBack).Delayed(1);
            coins.MoveTo(coins.Position + new Vector2(230, -45), 1.5f).Eased(Ease.InOutCubic).OnComplete(() =>
            {
                coins.Destroy();
                button.Icon.PunchScale(0.25f, 0.4f);
                SetIconText();
            });
        });
    }

    private void SetIconText()
    {
        Log.Info("PiggyBank >> Coins: " + State.coins);
        Log.Info("PiggyBank >> Last Icon Coins: " + State.iconLastCoins);
        var (from, to) = (State.iconLastCoins, State.coins);
        (State.iconLastCoins, State.iconRemainedCoins) = (to, 0);
        // Nothing to count up, either because no coins came in or because the bank was emptied
        // since.
        if (from >= to)
        {
            Finish();
            return;
        }

        AudioManager.Play("ui/coins");
        Tweens.Value(from, to, 0.75f, coins => ShowCount((int)coins)).Eased(Ease.Linear).OwnedBy(button).OnComplete(Finish);
    }

    private void Finish()
    {
        ShowCount(State.coins);
        // Must follow ShowCount, which puts back the ordinary picture and the number.
        if (State.status == PiggyBankStatus.OfferDiscount)
            (button.Icon.Art, button.Caption.Text) = ("economy/piggy-icon-full", "پر شد!");
        button.Alert.Active = Bank.Offer is not null;
        // This also saves the state, and with it the icon's counts that SetIconText changed.
        Bank.CheckPiggyBankFull();
        // SetIconText also leads here without a flight, and then there is no registered animation
        // to report as completed.
        if (!_isFlightPending)
            return;
        _isFlightPending = false;
        SceneFlowManager.Instance?.OnAnimationCompleted();
    }

    private void ShowCount(int coins)
    {
        button.Icon.Art = "economy/piggy-icon";
        // A lone Persian zero is only a dot.
        button.Caption.Text = coins > 0 ? Numbers.Grouped(coins) : "قلک";
    }
}
