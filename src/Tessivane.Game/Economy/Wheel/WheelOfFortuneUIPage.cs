using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.Wheel;

/// <summary>The day's free spin.</summary>
public sealed partial class WheelOfFortuneUIPage : BaseUiPage
{
    private const float CloseDelay = 4;

    private readonly Reward[] _wheelRewards = Stores.Content.Load<WheelPrizes>(WheelPrizes.Address).WheelRewards;

    public WheelOfFortuneUIPage() => ShouldHideWalletMenu = true;

    /// <summary>What the wheel has stopped on, until the player taps it.</summary>
    public Reward? Prize { get; private set; }

    private bool _spinning;

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    public override void Active()
    {
        if (!CanActive())
            return;
        base.Active();
        FitWindow();
        // Shown again over a wheel that still turns, after a page that opened above it has closed.
        if (_spinning)
            ShowSpinning();
        else
            ShowReady(Wallet.HasWheelOfFortune());
        if (Prize is not null)
            ShowPrize(Prize);
    }

    protected override void OnStep() => FitWindow();

    private void StartSpin()
    {
        if (!Wallet.HasWheelOfFortune())
            return;
        Wallet.WheelOfFortuneRewardLastReceived = WalletProfile.NextMidnight;
        _spinning = true;
        ShowSpinning();
        // On the page manager, so that the spin still pays if another page should open over this one.
        UiPageManager.Instance.StartRoutine(Spin());
    }

    private IEnumerator<Wait> Spin()
    {
        var slot = WheelPrizes.GetRandomReward(Rng.Game);
        Log.Warning($"Wheel Reward Index: {slot}");
        yield return Wait.For(Wheel.SpinTo(slot));
        _spinning = false;
        if (!this.Exists())
            yield break;
        // What the player has seen is theirs, even if they quit before tapping it.
        var prize = _wheelRewards[slot];
        RewardsUiPage.Grant([prize]);
        if (UiPageState == UiPageState.Active)
            ShowPrize(Prize = prize);
        else
            RewardsUiPage.ShowGranted([prize]);
    }

    private void OnRewardClicked()
    {
        if (Prize is not { } prize)
            return;
        (Prize, PrizeButton.Active) = (null, false);
        RewardsUiPage.ShowGranted([prize]);
        After(CloseDelay, ClosePage);
    }
}
