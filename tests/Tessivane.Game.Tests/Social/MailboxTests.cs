/*
 * Follows mail from the event that causes it to the reward it pays: help from a clan mate, removal
 * from a clan, an invite code used by another player, and the game's own gift. Other players act
 * on the test's server, the game receives the result, and the assertions compare the mailbox rows
 * with the wallet and the hub's alert. Several tests restart the game, since a claim has to hold
 * in what was saved and not only on the open page.
 */
using Tessivane.Engine.Headless;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Server;
using Tessivane.Game.Social.Clans.Chat;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Game.Social.Friends;
using Tessivane.Game.Social.Mailbox;
using Tessivane.Game.Tests.Support;
using Tessivane.Protocol.Records;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Social;

public sealed class MailboxTests : SocialTest
{
    [Fact]
    public void ALifeWaitsWhileHeartsAreFullAndNewMailFillsTheChosenTab()
    {
        var mate = Extra();
        var game = Player().Join(mate.Found("انارستان")).OpenClan(ChatTab).Choose("درخواست");
        game.Hears(() => game.Shows("قلب لازم دارم"));
        var request = game.Find<UIClanChatLivesItem>().Message;
        ClosePage<UIClanPage>(game);
        var mailbox = game.Choose("پیام‌ها").Find<UIMailboxPage>();

        mate.Help(request.MessageId);
        game.Hears(() => mailbox.Items.Select(item => item.Mail.Icon).SequenceEqual([RewardType.Live, RewardType.InfiniteLive]));
        // The team tab shows one of the two mails. Accepting a heart while hearts are full gives a
        // toast and keeps the mail, so the heart is not wasted.
        game.Choose("تیم").Tap(Assert.Single(mailbox.Items).AcceptButton);
        Assert.Equal(("قلب شما پر است", 1), (game.LastToast, mailbox.Items.Count()));

        // With one heart missing, claiming everything gives 4 + 1 = 5 and also starts the
        // unlimited time.
        game.Wallet.Live.LiveCount = 4;
        game.Choose("همه").Choose("دریافت همه");
        Assert.Equal((5, true), (game.Wallet.Live.LiveCount, game.Wallet.Live.UnlimitedLive.IsUnlimitedOn));
        Assert.False(game.Restart().GoOnline().Find<HomeUiPage>().MailboxButton.Alert.Active);
    }

    [Fact]
    public void ARemovalNoticeThatArrivesWhileTheMailIsOpenWaitsForTheNextTab()
    {
        var leader = Extra();
        var game = Player().Join(leader.Found("انارستان"));
        var mailbox = game.Choose("پیام‌ها").Choose("تیم").Find<UIMailboxPage>();

        leader.Kick(game.User.Id);
        game.Hears(() => Online.Server.Notifications.Count == 1);
        // The notice has reached the game, but the open tab keeps its rows; choosing another tab
        // and coming back builds them anew.
        Assert.Empty(mailbox.Items);
        Assert.Equal(RewardType.Clan, Assert.Single(game.Choose("همه").Choose("تیم").Find<UIMailboxPage>().Items).Mail.Icon);
    }

    [Fact]
    public void AnInviteIsPaidAndNoneIsLostWhileTheCountCannotBeRead()
    {
        var game = Player(profile: profile => profile.Wallet.FriendsData.ReceivedFreeGiftLive = true);
        // Five invites are stored beforehand and the player who enters the code makes the sixth,
        // which gives the "6/15" expected once the record can be read again.
        game.Host.Await(Online.Server.SaveObject("services", "friends", """{"invites":5}""", ServerStorageObject.OwnerRead));
        Extra().EnterCode(game.User.Username);

        Server.Drop("services", "friends");
        Assert.True(game.Restart().GoOnline().Find<HomeUiPage>().MailboxButton.Alert.Active);
        Assert.Equal(500, game.Choose("پیام‌ها").Choose("دریافت همه").Wallet.CoinCount);
        game.Host.Errors.RemoveAll(error => error.Level == LogLevel.Error);

        Server.Intercept = null;
        game.Host.Await(game.Friends.ListFriends());
        var page = game.Restart().GoOnline().Choose("دوستان").Find<UIFriendsPage>();
        Assert.True(game.Shows("6/15"));

        var bombs = game.Wallet.CountOf(GameplayItem.Bomb);
        // At six of fifteen the end reward is not due, so tapping both buttons adds a single bomb
        // and leaves the coins at 500.
        game.Tap(page.EndRewardButton);
        game.Tap(page.HalfRewardButton);
        Assert.Equal((bombs + 1, 500), (game.Wallet.CountOf(GameplayItem.Bomb), game.Wallet.CoinCount));
        Assert.False(game.Restart().GoOnline().Choose("دوستان").Find<UIFriendsPage>().HalfRewardButton.Active);
    }

    /// <summary>The game's own gift names its sender in a sentence longer than one line of the row.</summary>
    [Theory]
    [MemberData(nameof(WindowShapes.All), MemberType = typeof(WindowShapes))]
    public void A_mails_whole_message_shows_in_its_row(int width, int height)
    {
        using var game = new GameDriver(new HeadlessHost(screenSize: new(width, height))).StartHome();
        var gift = Assert.Single(game.Open<UIMailboxPage>().Items);

        var message = gift.FindAll<Label>().Single(label => label.Text.Contains("هدیه", StringComparison.Ordinal));
        Assert.False(message.IsCut, $"«{string.Join(" / ", message.Lines)}» is cut short");
        // Two opposite corners inside the row are enough to place the whole rectangle inside it.
        Assert.True(gift.ScreenBounds.Contains(message.ScreenBounds.Min) && gift.ScreenBounds.Contains(message.ScreenBounds.Max));
    }
}
