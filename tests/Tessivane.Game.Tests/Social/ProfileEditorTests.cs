/*
 * Takes one open profile editor through refused names and a failed save to a successful one, then
 * restarts the game to see name and avatar come back from the server.
 */
using Tessivane.Game.Server.Settings;
using Tessivane.Game.Social.Profile;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Social;

public sealed class ProfileEditorTests : SocialTest
{
    [Fact]
    public void ANameAndAnAvatarAreCheckedAndSavedTogether()
    {
        var game = Player().Choose("تنظیمات").Choose("حساب من").Choose("ویرایش");
        var editor = game.Find<UISettingsEditProfileTab>();
        // Chosen once and never again: the choice has to survive each refusal below and be saved
        // with the name.
        game.Tap(editor.AvatarItems[7]);
        AssertRefused(game.Write(editor.NameInput, "ت").Choose("ذخیره"), "نام انتخاب شده بسیار کوتاه است");
        AssertRefused(game.Write(editor.NameInput, "\u200c\u200c").Choose("ذخیره"), "نام انتخاب شده بسیار کوتاه است");
        // The second entry stretches the bad word with U+0640 between its letters, which must not
        // get it past the filter.
        foreach (var unfit in new[] { BadWord, string.Join('\u0640', BadWord.ToCharArray()), "\u202eگل" })
            AssertRefused(game.Write(editor.NameInput, unfit).Choose("ذخیره"), "لطفا در نام خود از کلمات مجاز استفاده کنید!");
        Server.Drop();
        AssertRefused(game.Write(editor.NameInput, "گل").Choose("ذخیره"), "مشکلی در تغییر نام و آواتار به وجود آمد، لطفا مجددا تلاش کنید");

        Server.Intercept = null;
        game.Choose("ذخیره");
        Assert.Equal((false, "avatars/7"), (editor.IsShown, game.Find<SettingMenuUiPage>().AvatarItem.Avatar));
        game.Restart().GoOnline();
        Assert.Equal(("گل", "گل", "7"), (game.Wallet.DisplayName, game.User.DisplayName, game.User.AvatarUrl));
    }
}
