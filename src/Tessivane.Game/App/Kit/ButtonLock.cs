using System.Globalization;

namespace Tessivane.Game.App.Kit;

/// <summary>Keeps a button from being pressed, with the time that is left in place of its text, until that runs out.</summary>
/// <param name="format">A <see cref="TimeSpan"/> format, down to seconds.</param>
public sealed class ButtonLock(TextButton button, string readyText, string format)
{
    private long? _secondsShown;

    /// <summary>May be called every frame: the text is made anew only when it changes.</summary>
    public void Show(TimeSpan left)
    {
        button.Interactable = left <= TimeSpan.Zero;
        var seconds = button.Interactable ? -1 : (long)left.TotalSeconds;
        if (seconds != _secondsShown)
            (_secondsShown, button.Text) = (seconds, button.Interactable ? readyText : left.ToString(format, CultureInfo.InvariantCulture));
    }
}
