/*
 * Wraps the bake-off's saved record with the rules for changing it. ResetData prepares an event
 * and ResetRoundData a round; BankBombs moves won bombs into the score, and CheckTheResult settles
 * the round as Lose or Claimable. These changes and the two property setters go through Save, so
 * the writes of one change are saved together.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.PlayerProfile;

namespace Tessivane.Game.Events.BakeOff;

/// <summary>The bake-off's record, with the changes that are saved as they are made.</summary>
public sealed class BakeOffModel(BakeOffData serverData)
{
    public const int RoundDurationMinutes = 30;

    public BakeOffData ServerData => serverData;
    public DateTime EndTime => new(serverData.eventEndTimeTicks, DateTimeKind.Utc);
    /// <summary>
    /// Reading this can change the record: KeepWithinLength is given a callback that replaces the
    /// stored end, and that write does not go through Save.
    /// </summary>
    public DateTime RoundEndTime => new(
        ProfileHelper.KeepWithinLength(
            serverData.roundEndTimeTicks, TimeSpan.FromMinutes(RoundDurationMinutes), Clock.UtcNow, end => serverData.roundEndTimeTicks = end),
        DateTimeKind.Utc);
    public int PlayerScore => serverData.bombCount;
    public int RivalScore => serverData.currentLvlOpponentBombCount;
    /// <summary>
    /// The "or" belongs to the pattern, so the time limit binds both states: a lost round cannot be
    /// retried once the event has ended.
    /// </summary>
    public bool CanStartRound => EventState is BakeOffState.Activated or BakeOffState.Lose && Clock.UtcNow < EndTime;

    public BakeOffState EventState
    {
        get => serverData.State;
        set => Save(() => serverData.State = value);
    }

    public int Step
    {
        get => serverData.step;
        set => Save(() => serverData.step = value);
    }

    public void ResetData(DateTime eventEnd) => Save(() =>
    {
        (serverData.eventEndTimeTicks, serverData.State) = (eventEnd.Ticks, BakeOffState.NotActivated);
        serverData.step = serverData.lastRoundBombCount = 0;
        ClearScores();
    });

    /// <summary>
    /// Leaves State, step and lastRoundBombCount as they are; the caller has to set the state.
    /// </summary>
    public void ResetRoundData() => Save(() =>
    {
        serverData.roundEndTimeTicks = Clock.UtcNow.AddMinutes(RoundDurationMinutes).Ticks;
        ClearScores();
    });

    /// <summary>Moves the bombs of the last won level into the round's score.</summary>
    /// <returns>How many they were.</returns>
    public int BankBombs()
    {
        // With 120 in the score and 15 pending, the score becomes 135, pending 0, and 15 is
        // returned. A second call returns 0 and saves nothing.
        var bombs = serverData.currentLvlBombCount;
        if (bombs > 0)
            Save(() => (serverData.bombCount, serverData.currentLvlBombCount) = (PlayerScore + bombs, 0));
        return bombs;
    }

    /// <summary>A tie is not lost, though it wins nothing.</summary>
    public void CheckTheResult() => Save(() =>
    {
        var isLost = PlayerScore < RivalScore;
        Log.Info(isLost ? "opponent won" : "Player won or tied");
        (serverData.State, serverData.OppenentBombCount) = (isLost ? BakeOffState.Lose : BakeOffState.Claimable, RivalScore);
        // A round without a score keeps the count of an earlier one.
        if (PlayerScore > 0)
            serverData.lastRoundBombCount = PlayerScore;
    });

    private static void Save(Action change)
    {
        change();
        ProfileHelper.SaveWallet();
    }

    /// <summary>
    /// Does not save by itself, so call it inside a Save change.
    /// </summary>
    private void ClearScores()
    {
        serverData.bombCount = serverData.currentLvlBombCount = serverData.OppenentBombCount = serverData.currentLvlOpponentBombCount = 0;
        serverData.BombDistributions = [];
        Stores.Preferences.Delete(BakeOffBotManager.LastCheckKey);
    }
}
