using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.SystemPages;

namespace Tessivane.Game.App.Storage;

/// <summary>
/// Tells the player once that saves were found damaged, and keeps telling them, for as long as it is so, that the game cannot
/// be saved.
/// </summary>
public sealed class SaveWarning : Component
{
    public const string Message = "بازی ذخیره نمی‌شود! دیسک پر است یا پوشهٔ بازی فقط‌خواندنی است.";
    public const string DamagedMessage = "یه تیکه از ذخیرهٔ بازیت خراب شده بود! اگه روی سرور نسخه‌ای ازش داری، از همون برش می‌گردونیم.";

    private const float SecondsBetween = 20;

    protected override void OnStart()
    {
        if (Stores.Preferences.FoundDamaged)
            UIFloatingMessagePage.Show(DamagedMessage);
        StartRoutine(Watch());
    }

    private static IEnumerator<Wait> Watch()
    {
        var files = Stores.Files;
        while (true)
        {
            yield return Wait.Until(() => files.IsFailing);
            UIFloatingMessagePage.Show(Message);
            yield return Wait.Seconds(SecondsBetween);
        }
    }
}
