/*
 * Explains the bank on three cards, with a line on how long a full one waits. The coins for a win,
 * both thresholds and the number of days are read from the manager's config while the page is
 * being built, so the text follows the rules in force at that moment and a config set later does
 * not change labels already made.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Economy.PiggyBank;

public sealed class PiggyBankHelpMenuUiPage : BaseUiPage
{
    protected override Node Build()
    {
        var config = PiggyBankManager.Instance.Config;
        return new Popup("راهنمای قلک", hue: Hue.Gold)
        {
            new Row(gap: 20)
            {
                Card("economy/piggy-half", $"با هر برد {Numbers.Grouped(config.PerWinBaseCoins)} سکه توی قلک می‌افته"),
                Card("economy/piggy-full", $"با {Numbers.Grouped(config.Threshold1)} یا {Numbers.Grouped(config.Threshold2Full)} سکه می‌تونی بخریش"),
                Card("economy/piggy-broken", "قلک رو بشکن و همهٔ سکه‌ها رو بردار!"),
            },
            new Label($"قلکِ پر فقط {config.CooldownAfterFullNoPurchaseDays} روز منتظرت می‌مونه و بعد خالی می‌شه.", Styles.Body),
            Bind(Buttons.Primary("فهمیدم"), ClosePage),
        };
    }

    private static Column Card(string art, string text) =>
        new Column { new Picture(art).Sized(280), new Label(text, Styles.Body.Sized(34)).Wide(340) }.InWell(20);
}
