using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Mailbox;

/// <summary>Everything that waits to be claimed or dismissed: lives from the clan, accepted invites and the welcome gift.</summary>
public sealed partial class UIMailboxPage : BaseUiPage
{
    public UIMailboxPage() => ShouldHideWalletMenu = true;

    public static bool HasMail => !ProfileHelper.Profile.Wallet.FriendsData.ReceivedFreeGiftLive
        || Online.Server.Notifications.Count > 0
        || Online.Friends.HasUnacceptedFriendRequest();

    public IEnumerable<UIMailItem> Items => _items.Children.OfType<UIMailItem>();

    private ClanHandler Clans => field ??= Online.Clans;

    public override void Active()
    {
        base.Active();
        OnTabButtonClicked(0);
        if (Online.IsSignedIn)
            LookForRequests().Forget();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Online.IsSignedIn)
            Online.Server.GetNotificationsAsync().Forget();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clans.OnReceivedNotification += OnNotification;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clans.OnReceivedNotification -= OnNotification;
    }

    /// <summary>The server sends no word of a friend's request, so it is asked.</summary>
    private async Task LookForRequests()
    {
        var known = Online.Friends.Requests.Count();
        await Online.Friends.ListFriends();
        if (Online.Friends.Requests.Count() > known)
            FillTab();
    }

    /// <summary>A clan mate's life is shown at once; other news waits until a tab is chosen or the mail is opened again.</summary>
    private void OnNotification(ServerNotification notification)
    {
        if (notification.Code == ServerNotification.LifeReceived)
            FillTab();
    }

    private void OnTabButtonClicked(int index)
    {
        _tabs.Selected = index;
        FillTab();
        Log.Warning($"OnTabButtonClicked - index: {index}, child count: {_items.Children.Count}");
        _scroll.ScrollTo(0, 0.2f);
    }

    private void FillTab()
    {
        _items.DestroyChildren();
        _items.Add(MailSources.Of((MailType)_tabs.Selected).Select(mail => new UIMailItem(mail, ShowWhetherEmpty)));
        ShowWhetherEmpty();
    }

    private void ShowWhetherEmpty() => (_noMailMessage.Active, _acceptAllButton.Interactable) = (!Items.Any(), Items.Any());

    /// <summary>Lives come first, since none can be taken once the gift has made them unlimited.</summary>
    private async Task AcceptAll()
    {
        foreach (var item in Items.OrderBy(item => item.Mail.MailType).ToList())
            await item.Claim();
    }
}
