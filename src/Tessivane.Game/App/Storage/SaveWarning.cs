using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Home.Rooms;

namespace Tessivane.Game.App.Storage;

/// <summary>
/// Tells the player once of each save that was found damaged, and once that the server inside the game could not start, and
/// keeps telling them, for as long as it is so, that the game cannot be saved.
/// </summary>
public sealed class SaveWarning : Component
{
    public const string Message = "بازی ذخیره نمی‌شود! دیسک پر است یا پوشهٔ بازی فقط‌خواندنی است.";
    public const string DamagedMessage = "یه تیکه از ذخیرهٔ بازیت خراب شده بود! اگه روی سرور نسخه‌ای ازش داری، از همون برش می‌گردونیم.";
    public const string NoServerMessage = "سرور بازی راه نیفتاد! پیشرفتت فقط روی همین دستگاه نگه داشته می‌شه.";
    public const string EmailLostMessage = "رمز ورود با ایمیلت روی این دستگاه خراب شده بود! برای ورود با ایمیل، از تنظیمات دوباره تأییدش کن.";

    private const float SecondsBetween = 20;

    private static readonly HostLocal<SaveWarning> Current = new();

    private readonly Queue<string> _waiting = [];
    private readonly HashSet<string> _told = [];

    /// <summary>Shows a message once in a run, after those that came before it.</summary>
    public static void TellOnce(string message)
    {
        if (Current.Value is { } warning && warning._told.Add(message))
            warning._waiting.Enqueue(message);
    }

    protected override void OnWake() => Current.Value = this;

    protected override void OnStart()
    {
        if (Stores.Preferences.FoundDamaged | BoughtDesigns.CheckRooms())
            TellOnce(DamagedMessage);
        if (ProfileHelper.ForgetLostEmailLogin())
            TellOnce(EmailLostMessage);
        StartRoutine(WatchOwnServer());
        StartRoutine(Watch());
        StartRoutine(TellInTurn());
    }

    private static IEnumerator<Wait> WatchOwnServer()
    {
        if (LaunchOptions.Current.Server?.OwnServerStart is not { } start)
            yield break;
        yield return Wait.Until(() => start.IsCompleted);
        if (start.IsFaulted)
            TellOnce(NoServerMessage);
    }

    private IEnumerator<Wait> Watch()
    {
        var files = Stores.Files;
        while (true)
        {
            yield return Wait.Until(() => files.IsFailing);
            _waiting.Enqueue(Message);
            yield return Wait.Seconds(SecondsBetween);
        }
    }

    private IEnumerator<Wait> TellInTurn()
    {
        while (true)
        {
            yield return Wait.Until(() => _waiting.Count > 0);
            UIFloatingMessagePage.Show(_waiting.Dequeue());
            yield return Wait.Seconds(UIFloatingMessagePage.SecondsShown);
        }
    }
}
