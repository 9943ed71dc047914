/*
 * Shows developers a snapshot of the bake-off's record: the constructor formats the schedule,
 * scores and state, logs them and puts the same text on a card. It does not follow later changes,
 * so it has to be built again to show new values.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Events.BakeOff;

/// <summary>For developers: the rival's schedule and the state of the round, on the screen and in the log.</summary>
public sealed class BakeOffBotReadout : Canvas
{
    public BakeOffBotReadout(BakeOffData data) : base(Layers.DevTools)
    {
        var schedule = string.Join('\n', data.BombDistributions.Select(segment => $"time {segment.time} bomb {segment.amount}"));
        string[] lines =
        [
            $"Bomb Segments: \n{schedule}",
            $"bot current bombs: {data.currentLvlOpponentBombCount}\nbot bombs: {data.OppenentBombCount}",
            $"State: {data.State}Step: {data.step}",
            $"lastRoundBombCount: {data.lastRoundBombCount}",
        ];
        foreach (var line in lines)
            Log.Info(line);
        var logTxt = new Label("", Styles.Body) { Literal = true, LeftToRight = true };
        logTxt.Text = $"{lines[0]}\n {lines[1]}\n {lines[2]}\n{lines[3]}";
        // Takes no touches, so that the game beneath can be played while the card is up.
        Add(new Widget { logTxt }.OnCard().Set(card => card.Touchable = false));
    }
}
