using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Server.Client;
using Tessivane.Game.Social.Clans.Page;
using Tessivane.Game.Social.Clans.Service;
using Tessivane.Game.Social.Friends;
using Tessivane.Protocol.Records;

namespace Tessivane.Tools.Driving;

public static class SocialVerbs
{
    extension(GameDriver game)
    {
        public ClanHandler Clans => game.ServerController.GameServer.ClanHandler;
        public FriendsHandler Friends => game.ServerController.GameServer.FriendsHandler;
        public ServerUser User => game.ServerController.User!;

        /// <summary>
        /// Starts at home, signed in, as a player who has been shown round the clan page before, and whose profile is in the
        /// cloud copy, as the boot leaves it: the server reads the level for joining a clan from there.
        /// </summary>
        public GameDriver StartOnline(TestServer server)
        {
            game.On(server).PastFirstPack().With(profile => profile.Wallet.TutorialsDone.Add(nameof(UIClanPage))).StartHome().GoOnline();
            game.ServerManager.Cloud.UploadAll();
            return game.Settle();
        }

        /// <summary>Signs in, and waits for the hub and for what the services read at their start.</summary>
        public GameDriver GoOnline()
        {
            game.SignIn().Settle();
            game.WaitFor<HomeUiPage>();
            return game;
        }

        public GameDriver Named(string name, int avatar = 0)
        {
            game.Host.Await(game.ServerController.UpdateDisplayName(name, Numbers.Plain(avatar)));
            return game;
        }

        public GameDriver Join(ServerGroup clan) =>
            game.Host.Await(game.Clans.Membership.JoinClan(clan.Id, clan.Metadata)) is ServerStatus.Ok
                ? game
                : throw new InvalidOperationException($"Joining {clan.Name} failed.");

        /// <summary>Runs until no call to the server is under way.</summary>
        public GameDriver Settle()
        {
            do
                game.Host.Step(2);
            while (game.Host.Host.HasOutsideWork);
            return game;
        }

        /// <summary>Waits for something that the server pushes, which takes real time whatever the game's clock does.</summary>
        public void Hears(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
        {
            var waited = Stopwatch.StartNew();
            for (game.Settle(); !condition(); game.Settle())
            {
                if (waited.Elapsed > TimeSpan.FromMinutes(1))
                    throw new TimeoutException($"Never heard: {what}\n{string.Join('\n', game.Host.RecentLog.TakeLast(15))}");
                Thread.Sleep(2);
            }
        }

        /// <summary>Opens the clan page from the hub, and then one of its tabs.</summary>
        public GameDriver OpenClan(string? tab = null)
        {
            game.Tap(game.Find<HomeUiPage>().ClanButton);
            game.WaitFor<UIClanPage>();
            return tab is null ? game.Settle() : game.Choose(tab);
        }

        /// <summary>Taps a button by its text, and waits for the server and for whatever opens.</summary>
        public GameDriver Choose(string text)
        {
            game.Tap(text);
            game.Settle().RunUntil(() => !Tweens.IsPlaying(UiPage.TweenId));
            return game;
        }

        public GameDriver Write(TextField field, string text)
        {
            game.Tap(field);
            game.Host.Press(Key.SelectAll);
            game.Host.Type(text);
            return game;
        }
    }
}
