using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.SystemPages;

namespace Tessivane.Game.App.Storage;

/// <summary>
/// Tells the player once that saves were found damaged, and once that the server inside the game could not start, and keeps
/// telling them, for as long as it is so, that the game cannot be saved.
/// </summary>
public sealed class SaveWarning : Component
{
    public const string Message = "بازی ذخیره نمی‌شود! دیسک پر است یا پوشهٔ بازی فقط‌خواندنی است.";
    public const string DamagedMessage = "یه تیکه از ذخیرهٔ بازیت خراب شده بود! اگه روی سرور نسخه‌ای ازش داری، از همون برش می‌گردونیم.";
    public const string NoServerMessage = "سرور بازی راه نیفتاد! پیشرفتت فقط روی همین دستگاه نگه داشته می‌شه.";

    private const float SecondsBetween = 20;

    // As long as a message stays on the screen, so that the next one does not take its place.
    private const float SecondsShown = 3;

    protected override void OnStart() => StartRoutine(Watch());

    private static IEnumerator<Wait> Watch()
    {
        if (Stores.Preferences.FoundDamaged)
        {
            UIFloatingMessagePage.Show(DamagedMessage);
            yield return Wait.Seconds(SecondsShown);
        }

        var files = Stores.Files;
        var ownServer = LaunchOptions.Current.Server?.OwnServerStart;
        while (true)
        {
            yield return Wait.Until(() => files.IsFailing || ownServer is { IsFaulted: true });
            if (ownServer is { IsFaulted: true })
            {
                ownServer = null;
                UIFloatingMessagePage.Show(NoServerMessage);
                yield return Wait.Seconds(SecondsShown);
                continue;
            }

            UIFloatingMessagePage.Show(Message);
            yield return Wait.Seconds(SecondsBetween);
        }
    }
}
