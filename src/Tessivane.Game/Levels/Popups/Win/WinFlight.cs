/*
 * Sends copies of the star and the coin picture across the screen to the wallet bar. FlyStar and
 * FlyCoins differ in number, delay and easing, and Launch does the shared work: copy, move, scale,
 * destroy, sparkle, and then the caller's landing action. The wallet must already hold the new
 * total, because the coin counter is reckoned backwards from it.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Wallet;

namespace Tessivane.Game.Levels.Popups.Win;

/// <summary>Flies a won level's star and coins to the wallet bar, whose counters catch up as they land.</summary>
public sealed class WinFlight() : Canvas(Layers.Rewards)
{
    private const float Seconds = 1.35f;
    private const int CoinCount = 6;
    private const float CoinGap = 0.2f;

    /// <summary>The counter climbs by this much for each coin; the last one brings it to the true total.</summary>
    private const int CoinStep = 4;

    public void FlyStar(Picture from, WalletPanel to)
    {
        var star = Launch(from, to, 0, Ease.InBack, () =>
        {
            // Runs on landing, so the sound and the star counter wait for the star to arrive.
            AudioManager.Play(LevelManager.StarSound);
            ProfileHelper.OnStarsValueChange?.Invoke(0, true, true);
        });
        star.Add(new Particles(Celebration.Trail));
    }

    public void FlyCoins(Picture from, WalletPanel to)
    {
        foreach (var index in Enumerable.Range(0, CoinCount))
        {
            Launch(from, to, index * CoinGap, Ease.OutBack, () =>
            {
                AudioManager.Play(LevelManager.CoinSound);
                // A total of 100 shows 80, 84, 88, 92, 96 and 100. A small one is held at zero: 10
                // shows 0, 0, 0, 2, 6 and 10.
                to.Show(Math.Max(0, ProfileHelper.Profile.Wallet.CoinCount - CoinStep * (CoinCount - 1 - index)));
            });
        }
    }

    private Picture Launch(Picture from, WalletPanel to, float delay, Ease acrossEase, Action landed)
    {
        var flier = Add(new Picture(from.Art).Sized(from.Width).Scaled(1.2f));
        // Read once at launch, so the panel should already be where it will stay; a later move is
        // not followed.
        var target = to.Icon.WorldPosition;
        flier.WorldPosition = from.WorldPosition;
        flier.ScaleTo(1.2f * 1.15f, Seconds / 2).Delayed(delay);
        // Swells from 1.2 to 1.38 in the first half, then shrinks to the panel icon's width, or to
        // 0.72 if that is smaller. The extra half-flight of delay keeps the two scale tweens from
        // overlapping.
        flier.ScaleTo(Math.Min(1.2f * 0.6f, to.Icon.Width / from.Width), Seconds / 2).Delayed(delay + Seconds / 2);
        flier.FlyTo(target, Seconds, acrossEase, Ease.InBack).Delayed(delay).OnComplete(() =>
        {
            flier.Destroy();
            // Burst from the canvas at the target, as the flier is already destroyed.
            this.Burst(Celebration.Sparkle, target);
            landed();
        });
        return flier;
    }
}
