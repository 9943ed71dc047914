/*
 * Makes the mail for a tab out of the welcome gift flag, the friend requests and the server's
 * notifications. Of picks the sources, and FromFriends and FromClan build each mail together with
 * the action that claims it. Those actions run later, when a row is claimed, and call hide to
 * remove that row. A claim must also change the state its mail came from, or the next call to Of
 * lists the mail again.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Friends;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Game.Social.Mailbox;

/// <summary>The mailbox keeps nothing: its mail is made afresh from the wallet, the friends list and the notifications.</summary>
internal static class MailSources
{
    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    /// <summary>
    /// The combined tab reverses each source but keeps clan mail ahead of friends' mail. A kind
    /// without a source, such as Ticket, gives an empty list. The results are copied into a list
    /// here, so a later claim can remove a notification without disturbing a loop over the source.
    /// </summary>
    public static List<Mail> Of(MailType tab) => tab switch
    {
        MailType.None => [.. FromClan().Reverse(), .. FromFriends().Reverse()],
        MailType.Clan => [.. FromClan()],
        MailType.Friends => [.. FromFriends()],
        _ => [],
    };

    private static IEnumerable<Mail> FromFriends()
    {
        if (!Wallet.FriendsData.ReceivedFreeGiftLive)
            yield return new(MailType.Friends, "یک ساعت قلب بی‌نهایت از طرف 'Qandalor' هدیه گرفتی", RewardType.InfiniteLive, ClaimGift);
        foreach (var friend in Online.Friends.Requests.Select(request => request.User))
        {
            var message = $"دوست شما '{friend.ShownName}' دعوتت رو پذیرفت.";
            yield return new(MailType.Friends, message, RewardType.Coins, hide => Accept(friend, hide));
        }
    }

    private static IEnumerable<Mail> FromClan()
    {
        Log.Warning($"InitTab - notifications count: {Online.Server.Notifications.Count}");
        foreach (var notice in Online.Server.Notifications)
        {
            Log.Warning("notification data: " + ServerJson.Write(notice));
            // If no name can be read, this is null and the message shows empty quotes.
            var name = ServerJson.TryRead<MailClanNotificationData>(notice.Content)?.DisplayName;
            var dismiss = (Action hide) => Dismiss(notice, hide);
            if (notice.Code == ServerNotification.LifeReceived)
                yield return new(MailType.Clan, $"از '{name}' یک قلب دریافت کردی", RewardType.Live, hide => ClaimLife(notice, hide));
            else if (notice.Code == ServerNotification.KickedFromClan)
                yield return new(MailType.Clan, $"شما توسط مدیر تیم '{name}' اخراج شدید", RewardType.Clan, dismiss, "حذف");
        }
    }

    private static Task ClaimGift(Action hide)
    {
        hide();
        // Checked again at the claim, because the mail may have been made before the flag was set.
        // A second claim then pays nothing.
        if (!Wallet.FriendsData.ReceivedFreeGiftLive)
        {
            Wallet.FriendsData.ReceivedFreeGiftLive = true;
            RewardsUiPage.GiveRewards([new Reward(RewardType.InfiniteLive, 60)]);
        }

        return Task.CompletedTask;
    }

    private static async Task Accept(ServerUser friend, Action hide)
    {
        // The row goes before the server answers, and a failure does not put it back. It returns
        // only if a later rebuild still finds the request.
        hide();
        if (await Online.BehindSpinner(Online.Friends.AddFriend(friend.Username, acceptingRequest: true)) == ServerStatus.Ok)
            RewardsUiPage.GiveRewards([UIFriendsPage.InviteReward]);
        else
            UIFloatingMessagePage.Show("لطفا از اتصال خود به اینترنت مطمئن شوید و دوباره تلاش کنید");
    }

    private static Task ClaimLife(ServerNotification notice, Action hide)
    {
        // With full or unlimited lives the claim is refused before hide or Dismiss runs, so both
        // the row and the notification are kept for later.
        if (Wallet.Live.LiveCount >= Wallet.Live.LiveCountFull || Wallet.Live.UnlimitedLive.IsUnlimitedOn)
        {
            UIFloatingMessagePage.Show("قلب شما پر است");
            return Task.CompletedTask;
        }

        RewardsUiPage.GiveRewards([new Reward(RewardType.Live, 1)]);
        return Dismiss(notice, hide);
    }

    // Dropped from the list before the server answers, so that a rebuild in between cannot offer it again.
    private static Task Dismiss(ServerNotification notice, Action hide)
    {
        // Matched by Id and not by object, so it still works if the list has been loaded anew
        // since the mail was made.
        Online.Server.Notifications.RemoveAll(listed => listed.Id == notice.Id);
        Online.Server.DeleteNotificationAsync(notice.Id).Forget();
        hide();
        return Task.CompletedTask;
    }
}
