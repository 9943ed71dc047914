/*
 * Covers a player's life in clans: founding, finding, joining, editing, leaving, being kicked, the
 * leaderboards and the hub's way in. Most tests drive the pages by their visible button texts,
 * with other players acting directly on the server, and then compare the toast, the wallet, the
 * clan held by the game and the server's answer. Failures are staged with Server.Drop, which makes
 * the named calls fail, and the errors this logs are removed afterwards. Bans and cooldowns are
 * passed by moving the clocks, where the game's and the server's may each need their own step.
 */
using Tessivane.Engine.Headless;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Economy.DailyBonus;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Clans.Editing;
using Tessivane.Game.Social.Clans.Finding;
using Tessivane.Game.Social.Clans.Leaderboards;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Clans.Widgets;
using Tessivane.Game.Social.Widgets;
using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Social;

public sealed class MembershipTests : SocialTest
{
    [Fact]
    public void FoundingIsRefusedWithAReasonAndCostsNothing()
    {
        // Takes the name that the last case tries to use again.
        Extra().Found("انارستان");
        var game = Player(coins: 300).OpenClan("ساخت تیم");
        var tab = game.Find<UICreateClanTab>();
        (string Name, string Description, string Toast)[] cases =
        [
            ("گل", "سلام", "نام تیم کوتاه است"),
            ("\u200c\u200c\u200c", "سلام", "نام تیم کوتاه است"),
            ("\u202eانارستان", "سلام", "لطفا در نام تیم از کلمات مجاز استفاده کنید!"),
            ($"تیم {BadWord}", "سلام", "لطفا در نام تیم از کلمات مجاز استفاده کنید!"),
            ("گلستان", BadWord, "لطفا در توضیحات تیم از کلمات مجاز استفاده کنید!"),
            ("انارستان", "سلام", "این نام تیم قبلا ثبت شده"),
        ];
        foreach (var (name, description, toast) in cases)
            AssertRefused(game.Write(tab.TeamNameInput, name).Write(tab.Form.Description, description).Choose("بساز"), toast);
        Assert.Equal(300, game.Wallet.CoinCount);

        var shopped = false;
        GameManager.Instance.OnBuyCoinClicked += () => shopped = true;
        // One coin below the price of 300: the game asks for the coin shop, stays on the create
        // tab and founds nothing.
        game.Wallet.CoinCount = 299;
        game.Write(tab.TeamNameInput, "گلستان").Choose("بساز");
        Assert.Equal((true, UIClanPage.CreateTab, null), (shopped, game.Find<UIClanPage>().SavedTabIndex, game.Clans.Clan));
    }

    [Fact]
    public void AClanFoundedWhileTheServerCannotListItIsEnteredAndPaidForOnce()
    {
        var game = Player(coins: 300).OpenClan("ساخت تیم");
        // The clan's creation succeeds but the list of the player's clans cannot be read, so the
        // page has to enter the clan without that list. A balance of 0 from 300 shows one payment.
        Server.Drop("groups/mine");
        game.Write(game.Find<UICreateClanTab>().TeamNameInput, "گلستان").Choose("بساز");

        var shown = (game.Clans.Clan?.Name, game.Find<UIClanPage>().ActiveTab, game.Wallet.CoinCount, Members(game).Count);
        Assert.Equal(("گلستان", UIClanPage.MyClanTab, 0, 1), shown);
        game.Host.Errors.RemoveAll(error => error.Level == LogLevel.Error);
    }

    [Fact]
    public void TheJoinTabListsAgainWhileShownAndKeepsItsPlaceWhenNothingChanged()
    {
        Extra("پروین").Found("گل اول");
        var game = Player().OpenClan();
        var tab = game.Settle().Find<UIJoinClanTab>();
        var first = Assert.Single(tab.FindAll<UIClanItem>());

        game.Run(16);
        // The same row object, not merely an equal one: a listing without changes must leave the
        // rows alone, or the player would lose their place.
        Assert.Same(first, Assert.Single(game.Settle().Find<UIJoinClanTab>().FindAll<UIClanItem>()));

        Extra().Found("گل تازه");
        game.Run(16);
        Assert.Equal(2, game.Settle().Find<UIJoinClanTab>().FindAll<UIClanItem>().Count);
    }

    [Fact]
    public void OnlyJoinableClansAreListedButSearchFindsAllAndSaysWhyNot()
    {
        // The player is at level 40, so a requirement of 40 still admits them and 41 does not.
        // Together with the closed clan this leaves one row in the join tab, while the search
        // finds all three.
        Extra().Found("گل باز", requiredLevel: 40);
        Extra().Found("گل بسته", open: false);
        Extra().Found("گل سخت", requiredLevel: 41);
        var game = Player(level: 40).OpenClan();

        // A second listing starts before the first has been answered.
        var page = game.Find<UIClanPage>();
        foreach (var tab in new[] { UIClanPage.CreateTab, UIClanPage.JoinTab, UIClanPage.CreateTab, UIClanPage.JoinTab })
            page.SwitchTab(tab);
        Assert.Single(game.Settle().Find<UIJoinClanTab>().FindAll<UIClanItem>());

        var search = game.Choose("جدول").Choose("جستجو").Find<UISearchClanPopup>();
        AssertRefused(game.Choose("بگرد"), "نام تیم خالی است");
        var rows = game.Write(search.ClanNameInput, "گل").Choose("بگرد").Find<UISearchClanPopup>().FindAll<UIClanItem>();
        // The rows come in the order the clans were founded: open, closed, too hard. The two
        // refusals go first, because the join that works also closes the popup.
        game.Tap(rows[1].JoinButton);
        AssertRefused(game.Settle(), "تیم مورد نظر بسته است و عضو نمی‌گیرد");
        game.Tap(rows[2].JoinButton);
        AssertRefused(game.Settle(), "شما به مرحله مورد نیاز برای عضویت در این تیم نرسیده‌اید");
        game.Tap(rows[0].JoinButton);
        Assert.Equal(("گل باز", false, UIClanPage.MyClanTab), (game.Settle().Clans.Clan?.Name, search.IsShown, page.ActiveTab));
    }

    [Fact]
    public void AClanThatSomeoneJoinsAtTheLastMomentIsNotDeleted()
    {
        var game = Player();
        var clan = Found(game);
        // The question is opened while the leader is alone, so it offers deletion; the latecomer
        // joins before it is answered, and the server's state decides.
        game.OpenClan().Choose("اطلاعات تیم").Choose("ترک تیم");
        var latecomer = Extra().Join(clan);
        AssertRefused(game.Choose("حذف کن"), "مشکلی در حذف تیم پیش آمد");

        // With a second member present, leaving asks a different question and the clan lives on
        // with the latecomer.
        game.Choose("ترک تیم").Choose("بله");
        Assert.Equal((null, clan.Id), (game.Clans.Clan, latecomer.Clan?.Id));
    }

    [Fact]
    public void ALoneLeaderWhoLeavesDeletesTheClanAndCountsALeave()
    {
        var game = Player();
        Found(game);
        var told = 0;
        game.OpenClan().Clans.OnClanLeft += () => told++;

        Assert.Equal(ServerStatus.Ok, game.Host.Await(game.Clans.LeaveClan(passLeader: true)));

        // Listeners are told twice on this path, yet the leave is counted once, which matters
        // because the count leads to a ban.
        Assert.Equal((2, 1), (told, game.Settle().Clans.ClanStorageData.LeaveCount));
        Assert.Empty(game.Host.Await(game.Clans.Directory.FindClans("انار")));
    }

    [Fact]
    public void TheEditorStartsFromThisClanAndReportsAHalfSavedChange()
    {
        var game = Player(level: 120);
        Found(game, "اولی", icon: 7);
        // The same form object is used for both clans, so anything left over from the first one,
        // such as icon 7, would show up in what is saved for the second.
        var form = game.OpenClan().Choose("اطلاعات تیم").Choose("ویرایش").Find<UIEditClanPopup>().Form;
        game.Choose("ذخیره").Host.Await(game.Clans.Membership.DeleteClan());
        Found(game, "دومی", icon: 23);

        game.Choose("اطلاعات تیم").Choose("ویرایش").Tap(form.Status.Next);
        // Starting from the 35 that Found sets, the steps go 50, 100, 150. The last one switches
        // the button off, and it may lie above the leader's own level of 120.
        foreach (var level in new[] { 50, 100, 150 })
        {
            game.Tap(form.Level.Next);
            Assert.Equal((level, level < 150), (form.RequiredLevel, form.Level.Next.Interactable));
        }

        var saved = game.Choose("ذخیره").Clans.Clan!;
        Assert.Equal(("default-0-4-23", false, 150), (saved.AvatarUrl, saved.Open, saved.Settings?.RequiredLevel));

        // Only the metadata call fails here, so part of the change may be saved already; the
        // player must still be told that something went wrong.
        Server.Drop(RpcNames.UpdateGroupMetadata);
        game.Choose("ویرایش").Tap(form.Level.Previous);
        AssertRefused(game.Choose("ذخیره"), "مشکلی در تغییر اطلاعات تیم پیش آمد، لطفا مجددا تلاش کنید");
    }

    [Fact]
    public void TheFifthLeaveOfADayBansEvenWhenTheRecordCannotBeReloaded()
    {
        var clan = Extra().Found("انارستان");
        var game = Player();
        for (var leaves = 1; leaves <= 5; leaves++)
        {
            game.Join(clan).Settle();
            // The record becomes unreachable just before the fifth leave, so the ban has to come
            // from the count the game already holds.
            if (leaves == 5)
                Server.Drop("services");
            Assert.Equal(ServerStatus.Ok, game.Host.Await(game.Clans.LeaveClan(passLeader: false)));
        }

        AssertRefused(game.OpenClan().Choose("عضویت"), "تعداد دفعات تغییر تیم شما از حد مجاز عبور کرده، لطفا روز بعد مجددا تلاش کنید");
        // The ban lasts until the next UTC midnight. Each clock is moved by its own distance to
        // that moment, since the two need not show the same time: from 15:00 it would be nine
        // hours.
        var midnight = Clock.UtcNow.Date.AddDays(1);
        game.Host.Time.Advance(midnight - Clock.UtcNow);
        ServerTime.Advance(midnight - ServerTime.GetUtcNow());
        Assert.NotNull(game.Choose("عضویت").Clans.Clan);
    }

    [Fact]
    public void AKickWhileTheGameIsShutBansAtTheNextStartAndIsToldOnce()
    {
        var leader = Extra();
        var clan = leader.Found("انارستان");
        var game = Player().Join(clan);
        // Read before the restart, while the game is still online, because the kick below needs it
        // when the game is not.
        var id = game.User.Id;
        game.Restart(away: TimeSpan.FromHours(1));
        leader.Kick(id);

        Assert.Equal("شما توسط مدیر از تیم اخراج شدید", game.GoOnline().LastToast);
        // The toast came at the first start after the kick; a second start must not repeat it,
        // though the ban still runs.
        Assert.Equal("", game.Restart().GoOnline().LastToast);
        Assert.True(game.Clans.ClanStorageData.HasBanTimerOnClan(clan.Id));
        Assert.False(game.Restart(away: TimeSpan.FromHours(23)).GoOnline().Clans.ClanStorageData.HasBanTimerOnClan(clan.Id));
    }

    [Fact]
    public void AKickThatThisDeviceForgotIsStillHeldByTheServer()
    {
        var leader = Extra();
        var clan = leader.Found("انارستان");
        var game = Player().Join(clan);
        leader.Kick(game.User.Id);
        game.Hears(() => game.Clans.Clan is null);
        // Emptying the local timers lets the join request go out, so the refusal that follows
        // comes from the server.
        game.Clans.ClanStorageData.ClanBanTimers.Clear();

        AssertRefused(game.OpenClan().Choose("عضویت"), "شما به تازگی از این تیم اخراج شده‌اید");
        Assert.Null(game.Clans.Clan);
    }

    [Fact]
    public void ThePagesLessonHeldBackByAWaitingDailyRewardIsGivenAtTheNextOpeningAndRecordedThen()
    {
        // A last-received time of 0 leaves a daily reward waiting, which is what holds the lesson
        // back.
        var game = Player(profile: profile => (profile.Wallet.DailyRewardDay, profile.Wallet.DailyRewardLastReceived) = (1, 0));
        if (game.Find<UiPageManager>().TopPage is DailyBonusMenuUiPage)
            ClosePage<DailyBonusMenuUiPage>(game);
        game.Wallet.TutorialsDone.Remove(nameof(UIClanPage));
        var lesson = UIStoryTutorial.Instance!.Overlay;

        game.OpenClan().Run(1.5f);
        // A lesson that was not shown must not be recorded as done, or the player would never get
        // it.
        Assert.Equal((false, false), (lesson.IsBlocking, game.Wallet.TutorialsDone.Contains(nameof(UIClanPage))));
        ClosePage<UIClanPage>(game);

        // A time one day ahead means that no reward is waiting, so the next opening is free to
        // give the lesson.
        game.Wallet.DailyRewardLastReceived = Clock.UtcNow.AddDays(1).Ticks;
        game.OpenClan().Run(1.5f);
        Assert.Equal((true, true), (lesson.IsBlocking, game.Wallet.TutorialsDone.Contains(nameof(UIClanPage))));
        Assert.True(game.Shows("اینجا می‌تونی عضو یه تیم بشی"));
    }

    [Fact]
    public void ADamagedRecordIsReplacedByAZeroedOneThatIsSaved()
    {
        var game = Player().Join(Extra().Found("انارستان"));
        // The JSON breaks off after the colon, so it cannot be parsed.
        game.Host.Await(Online.Server.SaveObject("services", "clan", "{\"leaveCount\":", ServerStorageObject.OwnerRead));

        game.Restart().GoOnline();
        Assert.Equal("UpdateClanStorageObject - Failed to parse storage data, creating new object", Assert.Single(game.Host.Errors).Message);
        // Cleared so that the last check sees later errors only. A restart without any shows that
        // the zeroed record was really saved and not just held in memory.
        game.Host.Errors.Clear();
        var stored = ServerJson.TryRead<ClanStorageObject>(game.Host.Await(game.ServerController.GetObject("services", "clan")));
        Assert.Equal((0, 0L, 0), (stored!.LeaveCount, stored.LeaveBanDateTicks, stored.ClanBanTimers.Count));
        Assert.Empty(game.Restart().GoOnline().Host.Errors);
    }

    [Fact]
    public void AGameThatStartedOfflineFindsItsClanAndItsMailFromTheHubButton()
    {
        var leader = Extra();
        var game = Player().Join(leader.Found("انارستان"));
        // Starts the server controller without the usual GoOnline, leaving it to the hub button to
        // bring in the clan.
        game.Restart().ServerController.Init();
        game.Choose("تیم");
        Assert.Equal(2, Members(game.OpenClan()).Count);

        // A notice that arrives proves that the live connection was set up as well, not only the
        // clan's data.
        leader.Kick(game.User.Id);
        game.Hears(() => Online.Server.Notifications.Count == 1);
    }

    [Fact]
    public void AWonLevelClimbsTheBoardAndThePinnedRowFollowsTheClan()
    {
        foreach (var n in Enumerable.Range(1, 9))
            Extra(level: 100 + n).Found($"رقیب {n}");
        var game = Player(level: 50);
        var clan = Found(game);
        var board = game.OpenClan("جدول").Find<UIClanLeaderboardTab>().Boards[0];
        // The nine rivals stand at 101 to 109, so a clan with 50 is tenth. Its pinned row shows
        // while its own row is out of view and hides once the list is scrolled to the end.
        Assert.Equal((true, 10, 50), (board.MyRank.Active, board.MyRank.Rank, board.MyRank.Score));
        board.Scroll.Progress = 1;
        Assert.False(game.Settle().Find<LeaderboardPanel>().MyRank.Active);

        // The server counts the level as far as the cloud copy holds it, which a win uploads.
        game.Profile.Level.CurrentLevelId = 199;
        Server.Operate(op => op.WriteSaveAsync(game.User.Username, new(CloudSave.Collection, CloudSave.LevelKey), """{"CurrentLevelId":199}"""));
        game.ServerManager.SendClanLeaderboardRecords();
        game.Choose("تیم من").Choose("جدول");
        // Still last, because the cooldown has not passed and the board shows what it read before.
        Assert.Equal(clan.Id, board.Rows.Last().ClanId);

        // The tab reads the board again only after its cooldown, by when the server has summed it again too.
        game.Find<UIClanLeaderboardTab>().Get<Cooldown>()!.Finish();
        ServerTime.Advance(TimeSpan.FromMinutes(2));
        game.Choose("تیم من").Choose("جدول");
        // Level id 199 counts as 200 on the board, above the best rival's 109.
        Assert.Equal((clan.Id, 200), (board.Rows.First().ClanId, board.Rows.First().Score));
        Assert.Equal((true, 1), (board.MyRank.Active, board.MyRank.Rank));
        Assert.Equal(clan.Id, Assert.Single(game.Find<UIClanLeaderboardTab>().Boards[1].Rows).ClanId);
    }

    [Fact]
    public void ScoresInTheThousandsAreGroupedOnTheBoardAndInTheClansDetails()
    {
        var founder = Extra("سهراب", 450);
        var proud = founder.Found("پرافتخار");
        founder.Reach(450);
        Extra("گردآفرید", 400).Join(proud).Reach(400);
        Extra("رستم", 400).Join(proud).Reach(400);
        var game = Player(level: 50);
        Found(game);
        game.OpenClan("جدول");
        // The clan's score is the sum of its members' levels, 450 + 400 + 400 = 1250, shown with
        // the Arabic thousands separator U+066C.
        Assert.Equal((true, false), (game.Shows("1\u066C250"), game.Shows("1250")));

        game.Tap(game.Find<UIClanLeaderboardTab>().Boards[0].Rows.First());
        // A summary shows "..." until its details have arrived, so the wait and the search below
        // both skip those.
        game.RunUntil(() => Scenes.FindAll<ClanSummary>().Exists(summary => summary.ClanLevel != "..."));
        Assert.Equal("1\u066C250", Scenes.FindAll<ClanSummary>().Single(summary => summary.ClanLevel != "...").ClanLevel);
    }

    [Fact]
    public void AnEmptyBoardSaysSoAtTheNextPressOfItsTabButton()
    {
        const string Empty = "هنوز تیمی توی این جدول نیست";
        var game = Player().OpenClan("جدول");
        // The first view of an empty board stays silent; the text appears when one of its board
        // buttons is pressed. Finishing the cooldown and coming back to the tab starts this over.
        Assert.False(game.Shows(Empty));
        Assert.True(game.Choose("این هفته").Shows(Empty));

        game.Find<UIClanLeaderboardTab>().Get<Cooldown>()!.Finish();
        Assert.False(game.Choose("پیوستن").Choose("جدول").Shows(Empty));
        Assert.True(game.Choose("برترین‌ها").Shows(Empty));
    }

    [Fact]
    public void BelowTheClanLevelTheHubOnlyIntroducesClans()
    {
        // One level below the 35 that clans require.
        var game = Player(level: 34);
        game.Tap(game.Find<HomeUiPage>().ClanButton);
        game.WaitFor<UIClanNotAvailablePage>();
        Assert.Equal((true, false), (game.Shows("از مرحله 35"), game.Shows("پیدا کردن تیم")));

        ClosePage<UIClanNotAvailablePage>(game);
        // The close button is locked for a moment at each opening. Time spent on the first opening
        // does not count for the second, which starts locked and is free a second later.
        game.Run(1);
        var close = game.Open<UIClanNotAvailablePage>().CloseButtons[0];
        Assert.False(close.Interactable);
        game.Run(1);
        Assert.True(close.Interactable);
    }

    [Fact]
    public void EscapeClosesOnePopupAtATime()
    {
        var game = Player();
        Found(game);
        game.OpenClan().Choose("اطلاعات تیم").Choose("ویرایش");
        // The details and the editor lie on top of each other: the first press leaves one popup,
        // the second none, and the page beneath stays open both times.
        foreach (var popups in new[] { 1, 0 })
        {
            game.Host.Press(Key.Back);
            game.Run(0.6f);
            Assert.Equal((popups, true), (Scenes.FindAll<SocialPopup>().Count, game.Find<UIClanPage>().IsOpen));
        }
    }

    [Theory]
    [InlineData("default-0-6-29", "flags/icon-29")]
    [InlineData("other-0-1-2-extra", "flags/icon-2")]
    [InlineData("default-0-7-0", null)]
    [InlineData("default-0--1-0", null)]
    [InlineData("default-0-1", null)]
    public void ABrokenFlagCodeIsLoggedAndDrawsNothing(string code, string? icon)
    {
        // The host supplies the error log that is counted below: one entry for a code that draws
        // nothing, none for a good one. The icon is the fourth part of the code, and a fifth part
        // is ignored.
        using var host = new HeadlessHost();
        Assert.Equal(icon, ClanFlag.GetFlagSprites(code).Icon);
        Assert.Equal(icon is null ? 1 : 0, host.Errors.Count);
    }
}
