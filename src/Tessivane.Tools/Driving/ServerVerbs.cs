using Tessivane.Controllers;
using Tessivane.Engine.SceneLoading;
using Tessivane.Game.App;
using Tessivane.Game.Server;
using Tessivane.Game.Server.Boot;
using Tessivane.Game.Server.Client;


namespace Tessivane.Tools.Driving;

/// <summary>A driver has no network, and reads all content from the content folder, until it is put on a server.</summary>
public static class ServerVerbs
{
    extension(GameDriver game)
    {
        public ServerManager ServerManager => game.Find<ServerManager>();
        public GameServerController ServerController => game.ServerManager.ServerController;

        /// <summary>Call it before starting.</summary>
        public GameDriver On(TestServer server)
        {
            game.Options = game.Options with { Server = server.Access };
            return game;
        }

        /// <summary>Waits for the boot to end, and gives the scene that it has handed over to: the intro or the landing screen.</summary>
        public string FinishBoot()
        {
            game.RunUntil(() => Scenes.IsLoaded(SceneNames.Home) && !Scenes.IsLoaded(SceneNames.Loading), what: "the boot ends");
            return Scenes.IsLoaded(SceneNames.Intro) ? SceneNames.Intro : SceneNames.Landing;
        }

        /// <summary>Goes on from the boot to the home as a player does, skipping the intro.</summary>
        public GameDriver EnterHome()
        {
            var scene = game.FinishBoot();
            if (scene == SceneNames.Landing)
            {
                game.Tap(game.Find<UILandingPage>().PlayButton);
            }
            else
            {
                game.Tap(game.Find<UIIntroPage>().SkipButton);
                game.Tap(game.Find<UIIntroPage>().SkipButton);
            }

            game.RunUntil(() => !Scenes.IsLoaded(scene));
            return game;
        }

        /// <summary>Does the boot's sign-in for a game that was started past the boot, and starts the services.</summary>
        public GameDriver SignIn()
        {
            var manager = game.ServerManager;
            manager.ServerController.Init();
            if (game.Host.Await(manager.ServerController.Authenticate(create: true)) is not ServerStatus.Ok and var status)
                throw new InvalidOperationException($"The sign-in failed with {status}.");
            (manager.IsConnected, manager.Cloud.IsChecked) = (true, true);
            manager.InitServices();
            game.Host.Step();
            return game;
        }
    }
}
