using System.Text.Json;
using Tessivane.Engine.Content;
using Tessivane.Game.App.Kit;
using Tessivane.Game.DevTools;
using Tessivane.Game.DevTools.Panels;
using Tessivane.UI;

namespace Tessivane.Tools.Driving;

public static class DevToolsVerbs
{
    extension(GameDriver game)
    {
        /// <summary>Call it before starting.</summary>
        public GameDriver With(DevToolsSettings settings) =>
            game.WithContent($"{DevToolsSettings.Address}.json", JsonSerializer.Serialize(settings, ContentJson.Options));

        /// <summary>As if the gate had been passed on an earlier day. Call it before starting.</summary>
        public GameDriver WithDevPanel() => game.With(_ => HandleDevPanel.IsActiveDevTool = true);

        /// <summary>Has the server allow the signed-in account.</summary>
        public GameDriver AllowedBy(TestServer server)
        {
            var username = game.User.Username;
            server.Operate(operation => operation.SetQaAsync(username, on: true));
            return game;
        }

        /// <summary>Taps an empty spot quickly, and tells whether the QA menu is then open.</summary>
        public bool Knock(int taps = 7)
        {
            for (var i = 0; i < taps; i++)
                game.Host.Tap(new Vector2(2, game.Host.Host.ScreenSize.Y / 2));
            return game.Settle().Find<QaMenu>().Active;
        }

        /// <summary>Unfolds the dev panel as far as a tab.</summary>
        public GameDriver OpenDevTab(string name)
        {
            var tab = game.Find<HandleDevTools>().Tabs.Single(each => each.Name == name);
            if (!tab.Button.IsActiveInTree)
                game.Tap("Dev");
            if (!tab.Panel.Active)
                game.Tap(tab.Button);
            return game;
        }

        /// <summary>Taps buttons of one tab of the dev panel, in turn.</summary>
        public void PressDev(string tab, params string[] buttons)
        {
            game.OpenDevTab(tab);
            foreach (var text in buttons)
                game.Tap(game.Find<DevPanel>().FindAll<TextButton>().Single(button => button.Text == text));
        }
    }
}
