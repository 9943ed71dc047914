/*
 * Queues the rate-us page when the player's level equals one of two set levels. The director tests
 * IsWanted at start and calls OfferIfDue after Delay.
 */
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Server.Settings;

namespace Tessivane.Game.Home.Director;

/// <summary>Offers the rate-us page once at each of two levels.</summary>
internal static class RateUsPrompt
{
    public const float Delay = 2.2f;

    /// <summary>
    /// Holds while the game is unrated and at least one of the two offers is still unseen.
    /// </summary>
    public static bool IsWanted => FirstQuest.IsPlayersRun
        && ProfileHelper.Profile.Wallet is { HasRatedGame: false } and not { HasSeenFirstRateGame: true, HasSeenSecondRateGame: true };

    public static void OfferIfDue()
    {
        var (wallet, level) = (ProfileHelper.Profile.Wallet, ProfileHelper.Profile.Level.CurrentLevelId + 1);
        // The match is exact, and the flag is saved once the page is queued, so an offer counts as
        // seen whatever the player answers.
        if (!wallet.HasSeenFirstRateGame && level == GameManager.RateGameFirstAppearLevel)
            wallet.HasSeenFirstRateGame = true;
        else if (!wallet.HasSeenSecondRateGame && level == GameManager.RateGameSecondAppearLevel)
            wallet.HasSeenSecondRateGame = true;
        else
            return;
        UiPageManager.Instance.QueuePageForActivation(nameof(RateUsMenuUiPage));
        ProfileHelper.SaveWallet();
    }
}
