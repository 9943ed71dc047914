/*
 * Plays a clan's chat end to end: a game under test and a scripted clan mate talk through the
 * test's own server, and the assertions read what the chat page shows or what the server holds.
 * The constructor founds the mate's clan and joins the game to it, so a test begins with two
 * members and no messages. Game and server keep separate clocks, so a test that waits out a limit
 * moves the clock that limit is kept by, or both. Messages take a while to arrive, hence the waits
 * through Hears.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Social.Clans.Chat;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Social;

public sealed class ChatTests : SocialTest
{
    private readonly Extra _mate;
    private readonly GameDriver _game;

    public ChatTests()
    {
        // The name opens with a markup tag, so the check that labels containing '<' are literal
        // can meet names as well as message texts.
        _mate = Extra("<size=99>سهراب");
        _game = Player().Join(_mate.Found("انارستان"));
    }

    [Fact]
    public void HistoryIsTheNewestHundredShownLiterallyAndMasked()
    {
        foreach (var n in Enumerable.Range(1, 101))
            Say($"{n}");
        Say($"<color=#FF0000>ای {BadWord}");
        var feed = _game.OpenClan(ChatTab).Find<ChatFeed>();

        // Of the 102 messages, 1 and 2 have dropped off: 3 to 101 make 99 lines and the coloured
        // one is the hundredth, its tag kept as plain text and its bad word masked.
        Assert.Equal([.. Enumerable.Range(3, 99).Select(n => $"{n}"), "<color=#FF0000>ای ***"], Chat(_game));
        Assert.All(Scenes.FindAll<Label>().Where(label => label.Text.Contains('<')), label => Assert.True(label.Literal));
        Assert.Equal(1, feed.Scroll.Progress, 3);

        // Progress 1 is the bottom of the list. A reader who has scrolled away must not be pulled
        // down by a new line; the button takes them there.
        feed.Scroll.Progress = 0;
        Say("تازه");
        _game.Hears(() => Chat(_game)[^1] == "تازه");
        _game.Run(1.1f);
        Assert.Equal(0, feed.Scroll.Progress);
        _game.Tap(feed.ScrollToBottomButton);
        _game.Run(1);
        Assert.Equal(1, feed.Scroll.Progress, 3);
    }

    [Fact]
    public void ASecondMessageMustWaitAndCanBeReportedByOthersOnly()
    {
        var tab = _game.OpenClan(ChatTab).Find<UIClanChatTab>();
        _game.Run(2);
        _game.Write(tab.ChatInput, "یک").Tap(tab.SendChatButton);
        _game.Write(tab.ChatInput, "دو").Tap(tab.SendChatButton);
        // The refused text stays in the input, so the player can send it after the wait without
        // typing it again.
        Assert.Equal(("برای ارسال مجدد پیام کمی صبر کنید", "دو"), (_game.LastToast, tab.ChatInput.Text));

        _game.Hears(() => Chat(_game) is ["یک"]);
        _mate.Say("تبلیغ");
        _game.Hears(() => Chat(_game) is ["یک", "تبلیغ"]);
        // Two lines are on show but just one has an active report button; the report it files
        // carries the mate's id.
        _game.Tap(Assert.Single(tab.FindAll<UIClanChatMessageItem>(), line => line.ReportButton.Active).ReportButton);
        _game.Choose("ارسال گزارش");
        Assert.Contains(_mate.Id, Assert.Single(Server.Operate(op => op.ReportsAsync())).ToString());
    }

    [Fact]
    public void AMemberWithoutADisplayNameGoesByTheirUserName()
    {
        var nameless = Extra("").Join(_game.Clans.Clan!);
        _game.Hears(() => _game.Clans.ClanUsers.ContainsKey(nameless.Id));
        nameless.Say("سلام");
        _game.OpenClan(ChatTab).Hears(() => Chat(_game) is ["سلام"]);

        Assert.Equal(nameless.Username, _game.Find<UIClanChatMessageItem>().PlayerName);
        Assert.Contains(nameless.Username, Members(_game.Choose("تیم من")).Select(row => row.PlayerName));
    }

    [Fact]
    public void ChatComesBackByItselfAfterTheServerRestarts()
    {
        var tab = _game.OpenClan(ChatTab).Find<UIClanChatTab>();
        Server.Stop();
        _game.Hears(() => !_game.Clans.IsClanConnected);
        _game.Run(4);
        _game.Write(tab.ChatInput, "کسی هست؟").Tap(tab.SendChatButton);
        Assert.Equal("کسی هست؟", _game.Settle().Find<UIClanChatTab>().ChatInput.Text);
        // One tap is tried three times and each failure is logged, hence three errors here and six
        // after the second tap. The text stays in the input meanwhile, ready for the tap that
        // follows the server's return.
        Assert.Equal(3, _game.Host.Errors.Count(error => error.Message.StartsWith("SendChat Error", StringComparison.Ordinal)));

        // A line that was lost leaves the next one its own tries.
        _game.Run(2.1f);
        _game.Tap(tab.SendChatButton);
        _game.Settle();
        Assert.Equal(6, _game.Host.Errors.Count(error => error.Message.StartsWith("SendChat Error", StringComparison.Ordinal)));

        Server.Start();
        _mate.Say("در نبود تو");
        _game.Hears(() => Chat(_game) is ["در نبود تو"]);
        _game.Tap(tab.SendChatButton);
        _game.Hears(() => Chat(_game) is ["در نبود تو", "کسی هست؟"]);
        _game.Host.Errors.RemoveAll(error => error.Level == LogLevel.Error || error.Message.Contains("The server is stopped"));
    }

    [Fact]
    public void ARequestLocksItsButtonForFourHoursAcrossARestart()
    {
        _game.OpenClan(ChatTab).Choose("درخواست");
        // Three of the four hours pass while the game is shut, which leaves just under one:
        // "0:59:".
        var button = _game.Restart(away: TimeSpan.FromHours(3)).GoOnline().OpenClan(ChatTab).Find<RequestLivesButton>();
        Assert.False(button.Interactable);
        Assert.StartsWith("0:59:", button.Text);
        Assert.False(_game.Find<UIClanChatLivesItem>().SendHelpButton.IsActiveInTree);

        _game.Host.Time.Advance(TimeSpan.FromHours(1));
        // The game's clock needs the last hour to free the button; the server's clock is moved
        // separately, by the full four.
        ServerTime.Advance(TimeSpan.FromHours(4));
        var first = _game.Find<UIClanChatLivesItem>();
        _game.Choose("درخواست").Hears(() => first.IsDestroyed);
        Assert.Single(Scenes.FindAll<UIClanChatLivesItem>());
    }

    [Fact]
    public void ARequestMadeRightAfterJoiningIsShown()
    {
        _game.OpenClan(ChatTab);
        var newcomer = Extra("نیما").Join(_game.Clans.Clan!);
        newcomer.AskForLives();
        _game.Hears(() => Scenes.FindAll<UIClanChatLivesItem>().Count == 1);
        Assert.Equal(newcomer.Id, _game.Find<UIClanChatLivesItem>().Message.SenderId);
    }

    [Fact]
    public void TenHelpsADayAreRewardedEvenWhenTheRecordCannotBeReloaded()
    {
        // The first flag says the help went through, the second that it was rewarded. The eleventh
        // still goes through, but unrewarded, although the server's clock has by then moved 44
        // hours: the daily count starts again when the game's own clock moves a day.
        Assert.All(Enumerable.Range(1, 10), _ => Assert.Equal((true, true), Help()));
        Assert.Equal((true, false), Help());

        _game.Host.Time.Advance(TimeSpan.FromDays(1));
        Server.Drop("services");
        Assert.Equal((true, true), Help());
        _game.Settle().Host.Errors.RemoveAll(error => error.Level == LogLevel.Error);

        (bool, bool) Help()
        {
            ServerTime.Advance(TimeSpan.FromHours(4));
            var ack = _mate.AskForLives();
            return _game.Host.Await(_game.Clans.Chat.SendLivesAsync(new() { ChannelId = ack.ChannelId, MessageId = ack.MessageId }));
        }
    }

    [Fact]
    public void TheServersPaceReachesThePageAsItsOwnWaitAndIsNotSentAgain()
    {
        bool Send(string text) => _game.Host.Await(_game.Clans.Chat.SendChat(MessageType.Message, text, "", ""));
        Assert.Equal([true, true, false], new[] { "یک", "دو", "سه" }.Select(Send));
        Assert.Equal("برای ارسال مجدد پیام کمی صبر کنید", _game.LastToast);
        // Two stored messages out of three show that the refused one was not sent again behind the
        // caller's back.
        Assert.Equal(2, _game.Host.Await(_game.Clans.Chat.ListClanMessages()).Count(line => line.SenderId == _game.User.Id && line.Code == ChatCode.Message));
    }

    private void Say(string text)
    {
        _mate.Say(text);
        // Moves the server past its pace limit, so that the next line is not refused for coming
        // too soon.
        ServerTime.Advance(TimeSpan.FromSeconds(2));
    }
}
