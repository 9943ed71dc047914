/*
 * Records the milestones of one play: its start, first move, helper use and win. Player,
 * preferences and analytics are each optional, and a missing one is skipped while the others are
 * still written. The attempt count grows with each play's first move and returns to zero once a
 * win has reported it.
 */
namespace Tessivane.Models;

/// <summary>What a play writes to the wallet, the preferences and analytics.</summary>
internal sealed class PlayLedger(LevelSetup setup)
{
    private const string AttemptsKey = "LevelAttemptCount";

    private int LevelId => setup.Player?.CurrentLevelId ?? 0;

    public void LevelStarted()
    {
        setup.Analytics?.SendProgressionStart(FormattableString.Invariant($"Level {LevelId + 1}"), setup.Player?.Coins ?? 0);
        if (setup.SelectedBoosters.Count == 0 && setup.ButlerBoosters.Count == 0)
            return;
        // The comparison relies on the order of SpecialPiece: only limited boosters declared after
        // Firecracker are charged, so reordering that enum changes what the player pays.
        foreach (var booster in setup.SelectedBoosters)
            if (booster is { IsUnlimited: false, BoosterType: > SpecialPiece.Firecracker })
                setup.Player?.TakeBooster(booster.BoosterType);
        // TakeBooster does not save, so one save here covers the whole loop.
        SaveWallet();
    }

    public void FirstMoveDone()
    {
        setup.Preferences?.SetInt(ILevelPreferences.LevelInitiation, 1);
        if (setup.Player?.TryAdvanceTreasureHunter() == true)
            setup.Preferences?.SetInt(ILevelPreferences.ShowTreasureHunterAnimation, 1);
        SaveWallet();
        setup.Preferences?.SetInt(AttemptsKey, GetAttempts() + 1);
    }

    public void HelperUsed(Helper helper) => setup.Analytics?.SendResourceSink("Coin", helper.Price / (float)BoardAsset.PackSize, "Helper", helper.ItemId);

    public void SendLevelAttemptCountEvent()
    {
        var attempts = GetAttempts();
        // Success rate in whole percent: a win on the first attempt sends 100, on the third 33.
        // The zero case avoids dividing by zero.
        setup.Analytics?.SendDesign(AttemptsKey, FormattableString.Invariant($"Level{LevelId}"), attempts == 0 ? 0 : 100 / attempts);
        ResetAttempts();
    }

    public void SaveWallet() => setup.Player?.SaveWallet();

    private int GetAttempts() => setup.Preferences?.GetInt(AttemptsKey) ?? 0;

    private void ResetAttempts()
    {
        setup.Preferences?.SetInt(AttemptsKey, 0);
        setup.Preferences?.Save();
    }
}
