using Tessivane.Protocol.Client;

namespace Tessivane.Protocol;

/// <summary>Why the server refuses a clan's player, in the words that the game shows. The server's refusal carries the same text.</summary>
public static class ClanRefusals
{
    public const string KickBan = "شما به تازگی از این تیم اخراج شده‌اید";
    public const string LeaveBan = "تعداد دفعات تغییر تیم شما از حد مجاز عبور کرده، لطفا روز بعد مجددا تلاش کنید";
    public const string LevelTooLow = "شما به مرحله مورد نیاز برای عضویت در این تیم نرسیده‌اید";
    public const string ChatTooFast = "برای ارسال مجدد پیام کمی صبر کنید";

    /// <summary>The join refusals that the game explains to the player.</summary>
    public static IReadOnlyList<string> Join { get; } = [KickBan, LeaveBan, LevelTooLow];

    /// <summary>One of <paramref name="reasons"/> that the server gave for refusing a call, or null.</summary>
    public static string? Given(ServerException failure, IEnumerable<string> reasons) =>
        failure.IsRefusal ? reasons.FirstOrDefault(reason => failure.Message.EndsWith(": " + reason, StringComparison.Ordinal)) : null;
}
