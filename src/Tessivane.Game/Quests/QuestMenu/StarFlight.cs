/*
 * Flies the wallet's own star to a quest's price with a trail and sounds, then hands it back
 * through ResetStarAnimation.
 */
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Home.Wallet;

namespace Tessivane.Game.Quests.QuestMenu;

internal static class StarFlight
{
    /// <summary>
    /// The quest menu also waits this long before it sets IsStarGiven and closes, so a change here
    /// moves both.
    /// </summary>
    public const float Seconds = 0.85f;

    /// <summary>Sends a star from the wallet bar to the price of a quest.</summary>
    public static void StarQuestAnimation(this WalletOverlayUiPage wallet, Widget price)
    {
        // The target is read once, so the flight does not follow a price that moves.
        var (star, target) = (wallet.StarAnimation, price.WorldPosition);
        (star.Active, star.UniformScale) = (true, 0);
        wallet.SetStarAnimationPosition();
        AudioManager.Play("ui/whoosh");
        var trail = star.Add(new Particles(Celebration.Trail));
        star.ScaleTo(1, 0.05f);
        star.FlyTo(target, Seconds, Ease.InSine, Ease.OutBack).OnComplete(() =>
        {
            trail.Destroy();
            wallet.ResetStarAnimation();
            wallet.Burst(Celebration.Sparkle, target);
            AudioManager.Play("ui/star");
        });
    }
}
