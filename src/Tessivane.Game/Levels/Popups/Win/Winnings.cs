using Tessivane.Engine.Content;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Popups.Win;

/// <summary>
/// Everything that a won level pays. It is all credited in one frame with the level's completion, and so saved with it, the
/// moment the level is won: a game closed during the fireworks or on the popup has been paid already.
/// </summary>
public static class Winnings
{
    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    private static int Multiplier =>
        Wallet.multiplierToken is { UnlimitedMultiplier.IsUnlimitedOn: true, value: > 1 and var value } ? value : 1;

    public static Prize Grant(LevelManager levelManager)
    {
        var (run, multiplier, number) = (levelManager.Run, Multiplier, ProfileHelper.Profile.Level.LevelNumber);
        ProfileHelper.SetLives(1, add: true, updateUI: true);
        run.ConfirmWin();
        // Quitting on the win popup must not count as abandoning the level.
        Stores.Preferences.SetInt(ILevelPreferences.LevelInitiation, 0);

        List<Row> rows = [new(WinPopupRewardType.Coin, run.WinPayout), .. AdvanceEvents(levelManager, multiplier)];
        ProfileHelper.SetStars(1, add: true, updateUI: false);
        ProfileHelper.SetCoins(multiplier * run.WinPayout, add: true, updateUI: false);
        return new Prize(number, multiplier, rows);
    }

    private static IEnumerable<Row> AdvanceEvents(LevelManager levelManager, int multiplier)
    {
        if (levelManager.bakeOffBombCount is > 0 and var bombs)
        {
            Wallet.BakeOffData.currentLvlBombCount = bombs;
            yield return new Row(WinPopupRewardType.Bomb, bombs);
        }

        if (levelManager.redTilesCount is > 0 and var pillows)
        {
            Wallet.PillowCarnivalData.currentLvlRedTileCount += multiplier * pillows;
            yield return new Row(WinPopupRewardType.RedTile, pillows, multiplier);
        }

        if (Wallet.MegaRainbowData is { IsEventActive: true } mega && !mega.IsMegaRainbowActivated())
        {
            mega.ProgressStep++;
            yield return new Row(WinPopupRewardType.MegaRainbow, 1);
        }

        if (Wallet.ButlerData is { IsEventActive: true } butler && butler.CurrentButlerLevel < butler.maxStep)
            butler.CurrentButlerLevel++;
    }

    /// <param name="LevelNumber">The level won, counted from 1.</param>
    /// <param name="Rows">The rows to show, the coins first.</param>
    public sealed record Prize(int LevelNumber, int Multiplier, List<Row> Rows);

    public sealed record Row(WinPopupRewardType Type, int Amount, int MultiplierAmount = 1);
}
