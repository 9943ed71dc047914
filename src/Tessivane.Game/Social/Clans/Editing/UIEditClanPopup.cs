/*
 * Lets a clan's settings be changed in a popup around the shared ClanForm. SetData must fill it
 * for the clan in question before it is used, because SaveEdits sends all the form's values,
 * changed or not.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Editing;

public sealed class UIEditClanPopup : SocialPopup
{
    /// <summary>
    /// Also shown by UICreateClanTab when its own check refuses the description.
    /// </summary>
    public const string OffensiveDescription = "لطفا در توضیحات تیم از کلمات مجاز استفاده کنید!";

    /// <summary>
    /// A label rather than an input: the name is shown but is not among the values that SaveEdits
    /// sends.
    /// </summary>
    private readonly Label _clanName = Parts.Typed(Styles.Heading.Aligned(TextAlign.Right)).Padded(0, 16);

    public UIEditClanPopup() : base(new Popup("ویرایش تیم", 1400))
    {
        Form = new ClanForm(_clanName);
        Frame.With(Form, Buttons.Primary("ذخیره").OnClick(SaveEdits));
    }

    public ClanForm Form { get; }

    public void SetData(ServerGroup clan)
    {
        _clanName.Text = clan.Name;
        Form.SetData(clan);
    }

    private async Task SaveEdits()
    {
        var status = await Online.BehindSpinner(
            Online.Clans.Membership.UpdateClan(Form.Description.Text, Form.Flag.Code, Form.Open, Form.RequiredLevel));
        // The popup closes whatever the outcome, and only a failure is followed by a message.
        // Forbidden is put down to the description, the only free text sent.
        Hide();
        if (status == ServerStatus.Forbidden)
            UIFloatingMessagePage.Show(OffensiveDescription);
        else if (status != ServerStatus.Ok)
            UIFloatingMessagePage.Show("مشکلی در تغییر اطلاعات تیم پیش آمد، لطفا مجددا تلاش کنید");
    }
}
