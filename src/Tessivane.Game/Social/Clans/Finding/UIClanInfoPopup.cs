/*
 * Shows one clan's summary at once and fills in its level and members when the server has
 * answered. SetData must come before Show, since it stores the clan that the join, report and
 * member code all work on. Each call starts a new member load, and the stored clan decides whether
 * an answer is still wanted. Joining itself is left to the action that the caller passes.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Account;
using Tessivane.Game.Social.Clans.Widgets;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Finding;

/// <summary>Any clan's details and members.</summary>
public sealed class UIClanInfoPopup : SocialPopup
{
    private readonly ClanSummary _summary = new(720);
    private readonly Column _membersParent = new(across: Align.Stretch);
    private readonly Spinner _loadingSpinner = new Spinner().Pinned(Anchors.Center);
    private readonly UIClanReportPopup _reportPopup = new();
    private ServerGroup _clan = new();
    private Action? _onJoinClicked;

    public UIClanInfoPopup() : base(new Popup("اطلاعات تیم", 1640, Hue.Blue)) => Frame.Add(new Row(gap: 32, across: Align.Stretch)
    {
        new Column(gap: 28)
        {
            _summary,
            new Row(gap: 32) { JoinClanButton.OnClick(() => _onJoinClicked?.Invoke()), ReportButton.OnClick(ReportClan) },
        },
        new Widget { Parts.List(_membersParent).Filling(6), _loadingSpinner }.InWell().Wide(740),
    });

    public TextButton JoinClanButton { get; } = Buttons.Primary("عضویت");

    public TextButton ReportButton { get; } = new("گزارش", Hue.Gold, Buttons.SmallHeight, "icons/report");

    public void SetData(ServerGroup clan, Action? onJoinClicked = null)
    {
        (_clan, _onJoinClicked) = (clan, onJoinClicked);
        _summary.SetData(clan, clan.EdgeCount);
        // A caller that passes no action, such as the leaderboard tab, gets a popup without
        // joining. So does a player who already has a clan.
        JoinClanButton.Active = onJoinClicked is not null && Online.Clans.Clan is null;
        FillClanMembers(clan).Forget();
    }

    private async Task FillClanMembers(ServerGroup clan)
    {
        (_summary.ClanLevel, _loadingSpinner.Active) = ("...", true);
        // The former clan's members must not stand beside the new summary during the wait.
        _membersParent.DestroyChildren();
        var members = await Online.Clans.GetClanMembersById(clan.Id);
        // If clan B is set while A's members are awaited, A's answer finds B's id here and is
        // dropped. The spinner stays on for B's own answer.
        if (_clan.Id != clan.Id)
            return;
        (_summary.ClanLevel, _loadingSpinner.Active) = (ClanSummary.LevelText(members), false);
        // Setting the same clan twice lets both answers past the check above; without this second
        // clearing its members would be listed twice.
        _membersParent.DestroyChildren();
        _membersParent.Add(UIClanMemberItem.Ranked(members));
    }

    private void ReportClan()
    {
        _reportPopup.SetData(_clan.Name, _clan.Id, _clan.Description, ReportType.clan);
        _reportPopup.Show(this);
    }
}
