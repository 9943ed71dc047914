/*
 * Lets the player found a clan for coins. CreateClan checks the input and the purse locally, and
 * only then asks the server through Found, behind a spinner. Found takes the coins and joins the
 * chat once the clan exists, and returns a status that Explain turns into a message if it is not
 * Ok.
 */
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Protocol;

namespace Tessivane.Game.Social.Clans.Editing;

public sealed class UICreateClanTab : UIClanTab
{
    public const int Price = 300;

    public UICreateClanTab()
    {
        TeamNameInput.MaxLength = ServerLimits.GroupName;
        // The form places this tab's own input where the edit popup puts a plain label.
        Form = new ClanForm(TeamNameInput);
        Add(new Column(gap: 32)
        {
            new Label("تیم خودت رو بساز", Styles.Title.Outlined(Hue.Teal.Ink())),
            Form,
            Buttons.Coins($"بساز  {Price}").Wide(440).OnClick(CreateClan),
        }.Filling());
    }

    public TextField TeamNameInput { get; } = Fields.Text("یه نام قشنگ انتخاب کن", ClanForm.FieldWidth);

    public ClanForm Form { get; }

    private async Task CreateClan()
    {
        var (name, description) = (TeamNameInput.Text, Form.Description.Text);
        // The first check that fails gives the only message, and the server is asked only when all
        // have passed. The pattern in the last branch matches every status except Ok and names it
        // for Explain; success shows no message here.
        if (NameRules.IsTooShort(name, ServerLimits.MinGroupName))
            UIFloatingMessagePage.Show("نام تیم کوتاه است");
        else if (!ProfileHelper.CanSetCoin(Price))
            GoShopping();
        else if (Clans.IsUnfitName(name))
            UIFloatingMessagePage.Show("لطفا در نام تیم از کلمات مجاز استفاده کنید!");
        else if (Clans.IsOffensive(description))
            UIFloatingMessagePage.Show(UIEditClanPopup.OffensiveDescription);
        else if (await Online.BehindSpinner(Found(name, description)) is not ServerStatus.Ok and var status)
            UIFloatingMessagePage.Show(Explain(status));
    }

    /// <summary>
    /// Forbidden can still come back after the local word checks, since the server judges the texts
    /// itself. Any status without a case gets the general message.
    /// </summary>
    private static string Explain(int status) => status switch
    {
        ServerStatus.Forbidden => "لطفا در نام و توضیحات تیم از کلمات مجاز استفاده کنید!",
        ServerStatus.Conflict => "این نام تیم قبلا ثبت شده",
        _ => "مشکلی در ساخت کلن به وجود آمد، لطفا مجددا تلاش کنید",
    };

    private void GoShopping()
    {
        // Noted before leaving for the shop, so the clan page can come back to this tab. Skipped
        // when the tab is not inside a clan page.
        FindAbove<UIClanPage>()?.SavedTabIndex = UIClanPage.CreateTab;
        GameManager.Instance.OnCoinBuyClicked();
    }

    private async Task<int> Found(string name, string description)
    {
        var (clan, status) = await Clans.Membership.CreateClan(name, description, Form.Flag.Code, "fa", Form.Open, Form.RequiredLevel);
        // The price is taken only when there is a clan, so a refused attempt costs nothing.
        if (clan is not null)
        {
            ProfileHelper.SetCoins(Price, add: false, updateUI: true);
            await Clans.Chat.JoinChat(clan.Id);
        }

        return status;
    }
}
