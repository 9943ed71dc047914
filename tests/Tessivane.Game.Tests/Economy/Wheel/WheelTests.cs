/*
 * Checks the daily wheel from the spin to the saved prize. Tests open the page, tap the spin
 * button and run the game until the page has a Prize, then compare the wallet with the slot where
 * the wheel stopped. Others close the page or crash the game partway, resize the window, or count
 * the draws of WheelPrizes without any game.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Economy.Wheel;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Wallet;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Economy.Wheel;

public sealed class WheelTests : EconomyTest
{
    [Theory]
    [MemberData(nameof(Zones))]
    public void A_spin_pays_the_slot_under_the_pointer_and_the_page_works_again_the_next_day(double zone)
    {
        var game = Player(31, zone).ComeHome();
        var slots = Stores.Content.Load<WheelPrizes>(WheelPrizes.Address).WheelRewards;
        var won = new List<Reward>();
        for (var day = 0; day < 3; day++)
        {
            var page = game.Open<WheelOfFortuneUIPage>();
            Assert.True(game.Host.CanTap(page.CloseButtons[0]));
            DoubleTap(game, page.StartSpinButton);
            // While the wheel turns, the close button must not react.
            Assert.False(game.Host.CanTap(page.CloseButtons[0]));
            game.RunUntil(() => page.Prize is not null);
            won.Add(slots[page.Wheel.SlotAtPointer]);
            // Screen Y grows upwards, so the item with the largest centre is the one at the top,
            // under the pointer. It must agree with the slot index.
            Assert.Equal(won[^1], page.Wheel.FindAll<UIWheelOfFortuneReward>().MaxBy(item => item.ScreenBounds.Center.Y)!.Reward);
            DoubleTap(game, page.PrizeButton);
            game.WaitFor<HomeUiPage>();

            Assert.Equal(Sorted(won), Holdings(game));
            Assert.False(game.Hub.WheelOfFortuneButton.Active);
            // Timed rewards run out during the day's sleep below, so they are dropped from what
            // the next day expects.
            won.RemoveAll(reward => reward.IsTimedReward);
            game.Run(1);
            game.Host.Suspend(Days(1));
        }

        Assert.Contains("ui/wheel-tick", game.Host.PlayedSounds);
    }

    /// <summary>Beside the wheel in a wide window, below it in a tall one, as the window is resized with the page open.</summary>
    [Fact]
    public void The_wheel_takes_a_tall_windows_width_with_its_button_below()
    {
        var game = Player(31).ComeHome();
        var page = game.Open<WheelOfFortuneUIPage>();
        // The first size returns at the end to show that the layout also changes back. 640 by 700
        // is higher than wide but still counts as not tall.
        foreach (var (size, tall) in ((Vector2, bool)[])[(new(700, 1000), true), (new(1280, 720), false), (new(640, 700), false), (new(700, 1000), true)])
        {
            game.Host.Host.ScreenSize = size;
            game.Run(1);
            var (wheel, button) = (page.Wheel.ScreenBounds, page.StartSpinButton.ScreenBounds);
            Assert.False(wheel.Overlaps(button), $"the button lies on the wheel at {size}");
            // With Y upwards, wheel.Y is the lower edge, so a button below the wheel has its top
            // under that value.
            Assert.Equal(tall, button.Top < wheel.Y);
            if (tall)
                Assert.True(wheel.Width > size.X * 0.75f, $"the wheel is {wheel.Width} wide in a window {size.X} wide");
        }
    }

    [Fact]
    public void A_prize_that_was_seen_survives_a_crash_and_uses_up_the_spin()
    {
        var game = Player(31).ComeHome();
        var page = game.Open<WheelOfFortuneUIPage>();
        game.Tap(page.StartSpinButton);
        game.RunUntil(() => page.Prize is not null);
        // The prize button was never tapped, so the prize must have been saved by the time it was
        // shown.
        game.ComeHome(crash: true);
        Assert.Equal([page.Prize!], Holdings(game));
        Assert.False(game.Wallet.HasWheelOfFortune());
    }

    [Fact]
    public void A_wheel_left_turning_behind_a_closed_page_pays_into_the_bar()
    {
        var game = Player(31).ComeHome();
        var page = game.Open<WheelOfFortuneUIPage>();
        game.Tap(page.StartSpinButton);
        game.Run(1);
        page.ClosePage();
        game.WaitFor<HomeUiPage>();
        // Fifteen seconds let the wheel run out behind the home page. The prize then goes to the
        // wallet without being set on the closed page.
        game.Run(15);

        Assert.False(game.Wallet.HasWheelOfFortune());
        Assert.Null(page.Prize);
        Assert.Equal(game.Wallet.CoinCount, WalletOverlayUiPage.Instance!.CoinPanel.Button.Value);
        Assert.Single(Holdings(game));
    }

    [Fact]
    public void The_first_slot_is_rare_and_the_others_are_even()
    {
        // The fixed seed repeats the same draws on each run. The ranges centre on 1400 for the
        // first slot, or 4 percent, and on 4800 for each of the other seven, which together make
        // 35000.
        var random = new Random(1);
        var counts = Enumerable.Range(0, 35000).CountBy(_ => WheelPrizes.GetRandomReward(random)).ToDictionary();
        Assert.InRange(counts[0], 1250, 1550);
        Assert.All(Enumerable.Range(1, 7), slot => Assert.InRange(counts[slot], 4500, 5100));
    }
}
