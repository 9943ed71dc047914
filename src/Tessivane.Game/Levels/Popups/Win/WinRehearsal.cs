using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Popups.Win;

/// <summary>
/// From the moment a level is won, while the last moves play out, paints the win popup's largest pictures unseen, so that the
/// popup opens without a stutter.
/// </summary>
internal sealed class WinRehearsal : Canvas
{
    public WinRehearsal(LevelRun run) : base(Layers.Pages)
    {
        Rehearsing = true;
        run.OnGameWon += () => Add(UIWinPopup.Rehearsal());
        run.OnGameWonProcessFinished += Destroy;
    }
}
