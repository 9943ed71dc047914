/*
 * Lists the members of the player's clan with their number, the clan's description and its level,
 * and opens the details and kick popups. What is drawn comes from the clan handler, which this tab
 * only reads; ShowMembers rebuilds it all from there. A switch to the tab draws what is held at
 * once, then asks the server for a fresh list if the last load is long enough ago. The handler's
 * events cause redraws while the tab is enabled.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Text;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Game.Social.Clans.Widgets;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.MyClan;

/// <summary>The members of the player's clan, ranked by level.</summary>
public sealed class UIMyClanTab : UIClanTab
{
    private readonly Column _membersContainer = new(gap: 8, across: Align.Stretch);
    private readonly Label _clanMemberCountText = new("", Styles.Heading.Sized(40).Aligned(TextAlign.Right));
    private readonly Label _description = Parts.Typed(Styles.Small.Aligned(TextAlign.Right));
    private readonly Label _score = new("", Styles.Heading.Sized(38)) { MaxLines = 1 };
    private readonly UIMyClanInfoPopup _clanInfo = new();
    private readonly UIKickClanMemberPopup _kickMemberPopup = new();
    /// <summary>
    /// Runs from the start, so a switch in the first three seconds shows only the members already
    /// held.
    /// </summary>
    private readonly Cooldown _memberLoadLimit = new(3, running: true);
    /// <summary>
    /// True from the request until its answer. The cooldown cannot cover that time, since it
    /// restarts only when the load is done.
    /// </summary>
    private bool _isLoadingMemberList;

    public UIMyClanTab() => this.With(_memberLoadLimit, new Column(gap: 14, across: Align.Stretch)
    {
        new Row(gap: 24)
        {
            new Column(gap: -4, across: Align.Stretch) { _clanMemberCountText, _description }.Growing(),
            Parts.Stat("icons/trophy", _score, 220),
            Buttons.Secondary("اطلاعات تیم", 92).OnClick(ShowClanInfo),
        }.Padded(0, 20).Tall(124),
        new Widget { Parts.List(_membersContainer).Filling(6) }.InWell().Growing(),
    }.Filling());

    protected override void OnSwitch(bool active)
    {
        if (active)
            LoadMemberList().Forget();
    }

    protected override void OnEnable()
    {
        // The same method of the same container makes an equal delegate, so the matching line in
        // OnDisable removes this one.
        Clans.OnClanLeft += _membersContainer.DestroyChildren;
        Clans.OnClanMembersUpdated += ShowMembers;
        Clans.OnClanUpdated += ShowMembers;
    }

    protected override void OnDisable()
    {
        Clans.OnClanLeft -= _membersContainer.DestroyChildren;
        Clans.OnClanMembersUpdated -= ShowMembers;
        Clans.OnClanUpdated -= ShowMembers;
    }

    private async Task LoadMemberList()
    {
        Log.Info("LoadMemberList");
        // Draws the members already held, so the tab is not empty during the request and still
        // shows something if the load is skipped.
        ShowMembers();
        if (_isLoadingMemberList || !_memberLoadLimit.IsOver)
            return;
        _isLoadingMemberList = true;
        Log.Info($"Force update member list... old count: {Clans.ClanUsers.Count}");
        await Clans.GetAndFillClanPlayersAsync();
        Log.Info($"Updated member list, new count: {Clans.ClanUsers.Count}");
        _isLoadingMemberList = false;
        // Counted from the end of the load, so a slow answer does not use up the pause.
        _memberLoadLimit.Restart();
        // Draws again, as the handler's list may have changed during the wait.
        ShowMembers();
    }

    /// <summary>
    /// Also the handler for two events and for a finished kick, so it may run several times in a
    /// row. It therefore rebuilds everything and relies on nothing from the last call.
    /// </summary>
    private void ShowMembers()
    {
        var members = Clans.ClanUsers.Values;
        _clanMemberCountText.Text = $"تعداد اعضا: {Parts.Fraction(members.Count, ServerLimits.GroupMembers)}";
        (_description.Text, _score.Text) = (Clans.Clan?.Description ?? "", ClanSummary.LevelText(members));
        _description.Active = _description.Text != "";
        // Without this, each redraw would add the whole list once more.
        _membersContainer.DestroyChildren();
        _membersContainer.Add(UIClanMemberItem.Ranked(members, KickPlayer));
    }

    private void ShowClanInfo()
    {
        if (Clans.Clan is not { } clan)
            return;
        // Must come before Show, as the popup redraws itself only on later events.
        _clanInfo.SetData(clan);
        _clanInfo.Show(this);
    }

    private void KickPlayer(ServerUser player)
    {
        // Once the kick has succeeded, ShowMembers redraws from the handler's list as it is then;
        // no row is removed by hand.
        _kickMemberPopup.SetData(player.Id, player.ShownName, onKicked: ShowMembers);
        _kickMemberPopup.Show(this);
    }
}
