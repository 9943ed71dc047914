using Tessivane.Game.App;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Quests.Model;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Home;

internal static class HomeTesting
{
    public static ManagersSingleton Managers(this GameDriver game) => game.Find<ManagersSingleton>();

    /// <summary>Gives an item other states, for this run of the game. Call it before starting.</summary>
    public static GameDriver WithStates(this GameDriver game, string address, Func<State, State[]> states)
    {
        var items = RoomsAsset.Load().RoomsDB.Single(room => room.Items.Any(item => item.Address == address)).Items;
        var index = Array.FindIndex(items, item => item.Address == address);
        items[index] = items[index] with { States = states(items[index].States[0]) };
        return game;
    }

    /// <summary>Runs an item's module as a quest would, and returns a count of its end reports.</summary>
    public static Func<int> RunModule(this GameDriver game, string address, int state = 0)
    {
        var (handler, ends) = (game.Item(address).Handler, 0);
        game.WaitFor<HomeUiPage>();
        game.Managers().GameManager.CurrentMode = StoryBoardManager.Modes.Quest;
        handler.OnEndModule = () => ends++;
        handler.Run(new Module { Item = { CurrentStateIndex = state } });
        return () => ends;
    }
}
