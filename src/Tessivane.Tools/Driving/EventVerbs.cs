using System.Text.Json;
using Tessivane.Engine.Content;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Events.LocalEvents;

namespace Tessivane.Tools.Driving;

public static class EventVerbs
{
    extension(GameDriver game)
    {
        /// <summary>Lets the local events run although the game starts past the boot: all of them, or only those named.</summary>
        public GameDriver WithLocalEvents(params LocalEventId[] only)
        {
            game.HasLocalEvents = true;
            if (only.Length == 0)
                return game;
            game.Host.Host.MakeCurrent();
            var chosen = LocalEventSciptableObject.Load(new ContentStore(Stores.Content.Folder)).Where(each => only.Contains(each.EventID));
            return game.WithContent($"{LocalEventSciptableObject.Address}.json", JsonSerializer.Serialize(chosen, ContentJson.Options));
        }

        /// <summary>Moves the clock on to the next such moment of the player's week.</summary>
        public GameDriver On(DayOfWeek day, double hour)
        {
            var now = game.Host.Time.GetLocalNow().DateTime;
            var ahead = now.Date.AddDays(day - now.DayOfWeek).AddHours(hour) - now;
            game.Host.Time.Advance(ahead < TimeSpan.Zero ? ahead + TimeSpan.FromDays(7) : ahead);
            return game;
        }

        /// <summary>Presses the page's close button.</summary>
        public void Close<T>() where T : BaseUiPage
        {
            var button = game.WaitFor<T>().CloseButtons[0];
            game.RunUntil(() => button.Interactable);
            game.Tap(button);
        }
    }
}
