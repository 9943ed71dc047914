using System.Globalization;
using Tessivane.Engine.Maths;

namespace Tessivane.Game.Economy.Timers;

/// <summary>Writes the time as briefly as it can, whatever its labels' formats.</summary>
public sealed class UnlimitedBoosterTimerHandler(TimerStorage storage) : Timer(storage)
{
    public static readonly Color PinkColor = Color.Bytes(132, 0, 15);

    /// <param name="add">Keeps the time that is left, and adds to it.</param>
    public void Activate(float seconds, bool add, int value = 0)
    {
        RunTimer(seconds + (add && IsOn ? CalculateRemainingTime() : 0));
        Value = value;
        Save();
    }

    protected override void SetTimerLable(float timeDuration)
    {
        var time = TimeSpan.FromSeconds(timeDuration);
        var minutes = time.ToString(@"mm\:ss", CultureInfo.InvariantCulture);

        // Whole days are counted in the hours, for the unlimited time a prize or a shop's pack gives can be more than a day.
        var text = timeDuration < 3600 ? minutes : $"{(int)time.TotalHours}:{minutes}";
        foreach (var label in TimerLabels)
            label.SetLable(text);
    }
}
