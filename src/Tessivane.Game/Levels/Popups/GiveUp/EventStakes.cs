/*
 * Knows which event progress hangs on the current level, both to show it and to wipe it. All lists
 * it as pairs of art and text, and Forfeit resets it. Both read the wallet and the level's
 * counters at the moment they run, so the list has to be taken before Forfeit.
 */
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.Butler;
using Tessivane.Game.Events.MegaRainbow;
using Tessivane.Game.Events.PillowCarnival;
using Tessivane.Game.Events.TreasureHunter;

namespace Tessivane.Game.Levels.Popups.GiveUp;

/// <summary>The live events' progress that is lost with a level.</summary>
public sealed class EventStakes(LevelManager levelManager)
{
    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    private static bool IsHunting => Wallet.TreasureHunterData.State == TreasureHunterState.Started;

    private bool HasBombs => Wallet.BakeOffData.State == BakeOffState.Started && levelManager.bakeOffBombCount > 0;

    private bool HasPillows => Wallet.PillowCarnivalData.State == PillowCarnivalState.Started && levelManager.redTilesCount > 0;

    /// <summary>
    /// Lazy: the conditions are tested while the caller enumerates, and nothing at stake gives an
    /// empty sequence. The Butler streak must stay first, because UIOutOfMovesPopup greys the first
    /// item shown when Butler is active.
    /// </summary>
    public IEnumerable<(string Art, string Text)> All()
    {
        // Missing data and a streak of 0 both fail the pattern and yield nothing.
        if (Wallet.ButlerData is { CurrentButlerLevel: > 0 and var streak })
            yield return (ButlerButtonUI.Box(streak), $"{Numbers.Plain(streak)} برد ");
        if (Wallet.MegaRainbowData.IsMegaRainbowActivated())
            yield return ("events/mega-rainbow/orb", "");
        if (IsHunting)
            yield return ("events/treasure-hunter/icon", "");
        if (HasBombs)
            yield return (GameplayItem.Bomb.Art(), Numbers.Plain(levelManager.bakeOffBombCount));
        if (HasPillows)
            yield return ("events/pillow-carnival/pillow", Numbers.Plain(levelManager.redTilesCount));
    }

    public void Forfeit()
    {
        // Without a link or its handler the two resets below are skipped, while the rest of the
        // method still runs.
        var events = Linker.Link?.LocalEventsHandler;
        events?.Event<ButlerLogic>()?.ResetEvent();
        if (Wallet.MegaRainbowData.IsMegaRainbowActivated())
            events?.Event<MegaRainbowLogic>()?.ResetEvent();
        new TreasureHunterModel().LoseRun();
        // The counter is cleared only while its event is started and it is above zero, the same
        // test that put it in the list.
        if (HasBombs)
            levelManager.bakeOffBombCount = 0;
        if (HasPillows)
            levelManager.redTilesCount = 0;
    }
}
