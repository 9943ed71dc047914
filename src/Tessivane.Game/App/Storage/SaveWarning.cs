namespace Tessivane;

/// <summary>Keeps telling the player, for as long as it is so, that the game cannot be saved.</summary>
public sealed class SaveWarning : Component
{
    public const string Message = "بازی ذخیره نمی‌شود! دیسک پر است یا پوشهٔ بازی فقط‌خواندنی است.";

    private const float SecondsBetween = 20;

    protected override void OnStart() => StartRoutine(Watch());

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
