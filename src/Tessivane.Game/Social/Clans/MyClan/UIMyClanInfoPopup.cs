/*
 * Shows the player's own clan and leads to editing, leaving or deleting it. While enabled it
 * follows the handler's events and redraws from the handler's current clan and members. Leaving
 * takes two steps: the members are fetched anew to choose between the leave and the delete
 * question, and only the yes button of that question sends the request. The outcome is told in a
 * floating message.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Clans.Editing;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Clans.Widgets;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.MyClan;

/// <summary>The details of the player's own clan, and the ways to change or leave it.</summary>
public sealed class UIMyClanInfoPopup : SocialPopup
{
    private readonly ClanHandler _clans = Online.Clans;
    private readonly ClanSummary _summary = new(900);
    private readonly TextButton _editClanButton = Buttons.Secondary("ویرایش");
    private readonly UIEditClanPopup _editClanPopup = new();
    private readonly QuestionPopup _confirmLeave = new("ترک تیم", "portraits/taraneh-sad", "بله، می‌رم");
    private readonly QuestionPopup _confirmDelete = new("حذف تیم", "portraits/rahim-sad", "حذف کن");

    public UIMyClanInfoPopup() : base(new Popup("تیم من", 1060))
    {
        Frame.With(_summary, new Row(gap: 32) { _editClanButton.OnClick(EditClan), Buttons.Danger("ترک تیم").OnClick(ConfirmLeaveClan) });
        _confirmLeave.YesButton.OnClick(LeaveClan);
        _confirmDelete.YesButton.OnClick(DeleteClan);
        _confirmDelete.Question.Text = "تو آخرین عضو این تیمی و با رفتنت تیم حذف می‌شه. مطمئنی؟";
    }

    /// <summary>
    /// Worked out at each read, so it follows a change of role. Without a user the lookup is made
    /// with an empty id.
    /// </summary>
    private bool PlayerLeads => _clans.GetUserClanStateById(Online.User?.Id ?? "") == GroupMember.Leader;

    public void SetData(ServerGroup clan)
    {
        // The count is that of the handler's member list, not the clan's EdgeCount, so it agrees
        // with the level worked out from the same list.
        _summary.SetData(clan, _clans.ClanUsers.Count);
        // A clan without settings is shown at level 1, whatever its members add up to.
        _summary.ClanLevel = clan.Settings is null ? "1" : ClanSummary.LevelText(_clans.ClanUsers.Values);
        _editClanButton.Active = _clans.IsLeader(out _);
    }

    protected override void OnEnable()
    {
        // Paired with OnDisable; a handler left behind would keep redrawing a closed popup, and
        // each opening would add another.
        _clans.OnClanUpdated += Refresh;
        _clans.OnClanMembersUpdated += Refresh;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _clans.OnClanUpdated -= Refresh;
        _clans.OnClanMembersUpdated -= Refresh;
    }

    private void Refresh()
    {
        // After the player has left there is no clan, and the last details stay as they are.
        if (_clans.Clan is { } clan)
            SetData(clan);
    }

    private void EditClan()
    {
        if (_clans.Clan is not { } clan)
            return;
        _editClanPopup.SetData(clan);
        _editClanPopup.Show(this);
    }

    private async Task ConfirmLeaveClan()
    {
        if (_clans.Clan is null || Online.User is null)
            return;
        // Fetched anew because the number of members decides which question is asked, and the held
        // list may be out of date.
        var members = await Online.BehindSpinner(_clans.GetAndFillClanPlayersAsync());
        // The popup may have been closed during the wait, and a question must not appear over
        // whatever is shown by then.
        if (!IsShown)
            return;
        // When the last member goes the clan goes too, so that case needs its own question and
        // request.
        if (members.Count == 1)
        {
            Log.Info("User is last member - confirm delete clan");
            _confirmDelete.Show(this);
            return;
        }

        Log.Info($"User is clan leader? {PlayerLeads} - confirm leave clan");
        // Set at each opening, since the player may have become leader, or stopped being one,
        // since the last time.
        _confirmLeave.Question.Text = PlayerLeads
            ? "با رفتن تو، مدیریت تیم به یکی از هم‌تیمی‌ها می‌رسه. مطمئنی؟"
            : "مطمئنی که می‌خوای از این تیم بری؟";
        _confirmLeave.Show(this);
    }

    private async Task LeaveClan()
    {
        var left = await Online.BehindSpinner(LeaveClanAsync()) == ServerStatus.Ok;
        UIFloatingMessagePage.Show(left ? "تیم را ترک کردید" : "مشکلی در ترک تیم رخ داد");
    }

    private async Task<int> LeaveClanAsync()
    {
        // The user is needed before PlayerLeads is read; otherwise the role would be looked up
        // with an empty id.
        if (Online.User is null)
            await Online.Controller.SetUser();
        Log.Info($"LeaveClanAsync, is leader? {PlayerLeads}");
        // The role is read again here and not carried over from the question, as it may have
        // changed while that was open.
        return await _clans.LeaveClan(passLeader: PlayerLeads);
    }

    private async Task DeleteClan()
    {
        Log.Info($"Deleting clan with id: {_clans.Clan?.Id}, name: {_clans.Clan?.Name}");
        var deleted = await Online.BehindSpinner(_clans.Membership.DeleteClan()) == ServerStatus.Ok;
        UIFloatingMessagePage.Show(deleted ? "تیم حذف شد" : "مشکلی در حذف تیم پیش آمد");

        // After a failure the question may no longer be true: someone may have joined.
        _confirmDelete.Hide();
    }
}
