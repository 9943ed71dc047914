/*
 * Settles whether the local profile, the cloud copy or a new game is played, and keeps the cloud
 * copy marked unchecked until that is done. Run asks the server for a copy and, if there is one,
 * Offer shows it on the account page and waits for the choice. The caller gets the outcome and
 * refreshes the story data and packs to match.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Server.Cloud;

namespace Tessivane.Game.Server.Boot;

/// <summary>Looks at the cloud copy before this install may write to it, and lets the player choose if it holds progress.</summary>
internal sealed class RecoveryOffer(UILoadingScreenPage page)
{
    private static CloudCopy Cloud => ServerManager.Instance.Cloud;

    public async Task<RecoveryOutcome> Run()
    {
        var isFresh = UILoadingScreenPage.IsFreshStart();
        // A checked copy is looked at again only when the profile is still at level id 0 and pack
        // 0.
        if (Cloud.IsChecked && !isFresh)
            return RecoveryOutcome.LocalProfile;

        Cloud.IsChecked = false;
        Log.Info("Fresh Start, checking database...");
        var hasCopy = await Cloud.HasSavedDataOnServer();
        var outcome = hasCopy ? await Offer(isFresh) : RecoveryOutcome.LocalProfile;
        if (outcome == RecoveryOutcome.LocalProfile)
            await Cloud.RestoreStandIns();
        // Goes up only when nothing above has thrown, and before the local profile is uploaded
        // over the copy.
        Cloud.IsChecked = true;
        if (outcome == RecoveryOutcome.LocalProfile)
            Cloud.UploadAll();
        return outcome;
    }

    /// <summary>
    /// Clears what a new game must not inherit: the stored data, then clan membership, with the
    /// lead passed on.
    /// </summary>
    private static async Task EmptyAccount()
    {
        await Cloud.DeleteStorage();
        var clans = Online.Clans;
        if (await clans.GetPlayerClan() is not { } clan)
            return;
        Log.Warning($"Player was in clan {clan.Name}, leaving...");
        await clans.LeaveClan(passLeader: true);
    }

    private async Task<RecoveryOutcome> Offer(bool isFresh)
    {
        Log.Info("Has data");
        var copy = await Cloud.Download();
        // A fresh profile has nothing to lose, so the copy is restored before the player is asked.
        // Otherwise it waits for the choice, since Restore deletes this device's files.
        if (isFresh)
            Restore(copy);

        var offer = page.AccountPage;
        offer.SetData(copy.Level.LevelNumber, copy.Wallet.StarsCount, copy.Wallet.CoinCount);
        if (!isFresh)
            offer.OfferLocalProgress(ProfileHelper.Profile.Level.LevelNumber);
        offer.SetActive(true);
        await page.Until(() => offer.SelectionDone);
        await Clock.Delay(1);

        // The page has already started the new local profile by now; only the account remains to
        // be emptied.
        if (offer.SelectedNewGame)
        {
            await EmptyAccount();
            return RecoveryOutcome.NewGame;
        }

        if (offer.SelectedLocalProgress)
            return RecoveryOutcome.LocalProfile;
        if (!isFresh)
            Restore(copy);
        return RecoveryOutcome.CloudCopy;
    }

    /// <summary>The rooms' files go too: they hold what this device's game bought, which the copy knows nothing of.</summary>
    private static void Restore(CloudProfile copy)
    {
        BinaryDataManager.DeleteAll();
        copy.Commit();
    }
}
