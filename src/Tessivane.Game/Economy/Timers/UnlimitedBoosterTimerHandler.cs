using System.Globalization;

namespace Tessivane;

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
        var pattern = timeDuration < 3600 ? @"mm\:ss" : @"h\:mm\:ss";
        var text = TimeSpan.FromSeconds(timeDuration).ToString(pattern, CultureInfo.InvariantCulture);
        foreach (var label in TimerLabels)
            label.SetLable(text);
    }
}
