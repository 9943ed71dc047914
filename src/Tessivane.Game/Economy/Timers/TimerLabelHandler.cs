/*
 * Writes a countdown to one label by joining the text of its formats in list order, with no
 * separator added.
 */
using Tessivane.Engine.Ui;

namespace Tessivane.Game.Economy.Timers;

public sealed record TimerLabelHandler(Label TimerText, IReadOnlyList<TimerFormat> TimerFormats)
{
    public void UpdateLable(float time) => SetLable(string.Concat(TimerFormats.Select(format => format.ConvertTime(time))));

    public void SetLable(string timer) => TimerText.Text = timer;
}
