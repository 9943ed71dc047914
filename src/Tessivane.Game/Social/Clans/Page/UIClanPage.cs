/*
 * Runs the clan page, which is in one of two states: the player has a clan or has none. Active
 * picks the state from the clan held by the clan service each time the page opens, and while the
 * page is enabled the service's events move it from one state to the other. ShowClan sets the
 * header and the tab buttons, and SwitchTab sets which content is visible, so a change of
 * membership calls both. A member's page is drawn from memory first and read again from the server
 * only when the cooldown is over.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Clans.Page;

public sealed partial class UIClanPage : BaseUiPage
{
    public const int MyClanTab = 0;
    public const int CreateTab = 2;
    public const int JoinTab = 3;

    private const int NoTab = -1;
    private const string TutorialTag = "StoryClanButton";

    /// <summary>
    /// Created running, so a page opened soon after it was built shows the clan in memory without
    /// asking the server.
    /// </summary>
    private readonly Cooldown _refreshClanData = new(60, running: true);
    private readonly ClanHelpPopup _infoPopup = new();

    public UIClanPage()
    {
        ShouldHideWalletMenu = true;
        Add(_refreshClanData);
    }

    /// <summary>The tab to come back to, once, for a player without a clan.</summary>
    public int SavedTabIndex { get; set; } = NoTab;

    /// <summary>
    /// NoTab until the first switch and again after a close.
    /// </summary>
    public int ActiveTab { get; private set; } = NoTab;

    /// <summary>
    /// Looked up once and then kept, so OnDisable unsubscribes from the same handler that OnEnable
    /// subscribed to.
    /// </summary>
    private ClanHandler Clans => field ??= Online.Clans;

    public override void Active()
    {
        if (!ServerManager.Instance.IsConnected)
        {
            // It may be on the stack, under a page that has just closed.
            if (UiPageManager.Instance.IsPageInStack(PageName))
                ClosePage();
            UIFloatingMessagePage.Show("برای ورود به بخش تیم‌ها نیاز به اینترنت است");
            return;
        }

        base.Active();
        if (Clans.Clan is { } clan)
            OpenAsMember(clan);
        else
            OpenWithoutClan();
        MarkVisited();
        UIStoryTutorial.Instance?.ShowPageTutorial(PageName);
    }

    public override void ClosePage()
    {
        // Without this reset, reopening on the same tab would return early from SwitchTab, and the
        // tab would not be told that it is shown again.
        ActiveTab = NoTab;
        base.ClosePage();
    }

    public void SwitchTab(int index)
    {
        if (index == ActiveTab)
            return;
        ActiveTab = index;
        foreach (var (i, tab) in _tabs.Index())
        {
            tab.Button.SetTabActive(i == index);
            tab.View.SetTabActive(false);
        }

        // The loop has switched this view off too, so it gets an off call and then an on call,
        // even when it was hidden before.
        _tabs[index].View.SetTabActive(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clans.OnClanJoined += OnClanJoined;
        Clans.OnClanLeft += OnClanLeft;
        Clans.OnClanUpdated += OnClanUpdated;
        Clans.OnChatMessageReceived += OnMessage;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clans.OnClanJoined -= OnClanJoined;
        Clans.OnClanLeft -= OnClanLeft;
        Clans.OnClanUpdated -= OnClanUpdated;
        Clans.OnChatMessageReceived -= OnMessage;
    }

    /// <summary>
    /// Only logs. The page itself reacts to a kick through OnClanLeft.
    /// </summary>
    private static void OnMessage(ChatMessage message)
    {
        if (message.Code != ChatCode.Kicked)
            return;
        Log.Info($"UIClanPage - OnMessage is Kick message, my username: {Online.User?.Username}, "
            + $"sender username: {message.Username}, sender id: {message.SenderId}");
    }

    private static void MarkVisited()
    {
        if (ProfileHelper.Profile.Wallet.TutorialsDone.Contains(TutorialTag))
            return;
        ProfileHelper.Profile.Wallet.TutorialsDone.Add(TutorialTag);
        ProfileHelper.SaveWallet();
    }

    private void OpenAsMember(ServerGroup clan)
    {
        Log.Info("Has clan: " + clan.Name);
        ShowClan(clan);
        SwitchTab(MyClanTab);
        if (!_refreshClanData.IsOver)
            return;
        Log.Info("Clan refresh timer passed, updating clan info...");
        UpdateClanInfo().Forget();
    }

    private void OpenWithoutClan()
    {
        Log.Info("No clan, opening join clan tab");
        ShowClan(null);
        // With SavedTabIndex at 2 this opens the create tab, and the reset below makes the next
        // opening fall back to JoinTab.
        SwitchTab(SavedTabIndex == NoTab ? JoinTab : SavedTabIndex);
        SavedTabIndex = NoTab;
    }

    private async Task UpdateClanInfo()
    {
        if (await Clans.GetPlayerClan() is { } clan)
            ShowClan(clan);
        else
            OnClanLeft();
        _refreshClanData.Restart();
    }

    private void ShowClan(ServerGroup? clan)
    {
        (_clanHeader.Active, _noClanHeader.Active) = (clan is not null, clan is null);
        // With a clan the right side is false, so only tabs with ForMembers true keep their
        // button; without one it is true, and only the others do.
        foreach (var tab in _tabs)
            tab.Button.Active = tab.ForMembers != (clan is null);
        if (clan is null)
            return;
        _clanName.Text = clan.Name;
        _clanFlag.SetData(clan.AvatarUrl);
    }

    private void OnClanJoined(ServerGroup clan)
    {
        ShowClan(clan);
        SwitchTab(MyClanTab);
        Log.Info("UIClanPage - OnClanJoined");
    }

    private void OnClanLeft()
    {
        FindAll<SocialPopup>().ForEach(popup => popup.Hide());
        // Null is passed outright because Clans.Clan can still be set while this event is raised.
        ShowClan(null);
        SwitchTab(JoinTab);
        Log.Info($"UIClanPage - OnClanLeft, player clan is null: {Clans.Clan is null}");
    }

    private void OnClanUpdated()
    {
        // Redraws the header and buttons but leaves the player on the current tab.
        if (Clans.Clan is { } clan)
            ShowClan(clan);
    }
}
