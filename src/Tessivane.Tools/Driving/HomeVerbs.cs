/*
 * Prepares saves of the home scene and touches its items as a finger would. PastFirstPack and
 * WithRestoredHouse change the profile through GameDriver.With, so they belong before the start.
 * The other methods need the home running: PressItem puts the finger down, Lift raises it, and
 * Hold joins the two with a wait between.
 */
using Tessivane.Engine.Inputs;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Designs;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Items;
using Tessivane.Game.Home.Machines;
using Tessivane.Game.Home.Progress;
using Tessivane.Game.Home.Registry;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Home.Touch;
using Tessivane.Game.Home.Viewpoint;

namespace Tessivane.Tools.Driving;

public static class HomeVerbs
{
    /// <summary>
    /// A save in which the opening quest and the first lessons are over, so the home is idle and its story record is
    /// stored.
    /// </summary>
    public static GameDriver PastFirstPack(this GameDriver game, int pack = 1) =>
        game.With(profile => (profile.Story.CurrentPack, profile.Story.Tutorial) = (pack, new TutorialProfile
        {
            HasStartedTutorial = true,
            MultipleQuestTutorialStarted = true,
            MultipleItemTutorialStarted = true,
            TimerTutorialStarted = true,
        }));

    /// <summary>A save in which every room is open, every item repaired and every machine running.</summary>
    public static GameDriver WithRestoredHouse(this GameDriver game, int design = 0) => game.PastFirstPack().With(profile =>
    {
        var rooms = RoomsAsset.Load().RoomsDB;
        // Replaces the pack set by PastFirstPack with one past the latest unlock: if the last room
        // opens at pack 12, this gives 13.
        profile.Story.CurrentPack = rooms.Max(room => room.UnlockAtThisPack) + 1;
        // The last state counts as repaired. A design that this state lacks falls back to 0, so
        // with three designs, 2 is kept and 3 becomes 0.
        profile.Story.RoomsItemsProgressList = rooms.ConvertAll(room => new RoomItemsProgress
        {
            RoomID = room.ID,
            ItemsDataList =
            [
                .. room.Items.Select(item => new ItemProfileData
                {
                    ItemID = item.Id,
                    StateIndex = item.States.Length - 1,
                    DesignModeIndex = design < item.States[^1].ItemsCount() ? design : 0,
                }),
            ],
        });
        profile.Story.StateMachinePack =
        [
            .. Enum.GetNames<MachineDefinition.Kinds>().Select(
                kind =>
                    new StateMachineQuestInfo { ObjectAddress = $"{kind}Machine", RoomId = 1, StateName = $"{kind}LoopAnimationState" }),
        ];
    });

    /// <summary>
    /// Single throws unless exactly one item has this address.
    /// </summary>
    public static RoomItem Item(this GameDriver game, string address) =>
        game.Find<ObjectsManager>().FindElement<RoomItem>(RoomsAsset.Load().Items.Single(item => item.Address == address).Id)!;

    /// <summary>Looks at an item and puts a finger down on it.</summary>
    public static void PressItem(this GameDriver game, string address)
    {
        game.WaitFor<HomeUiPage>();
        var (item, mover) = (game.Item(address), game.Find<CameraMove>());
        // The camera must move first, as the screen point below is worked out from where it then
        // looks.
        mover.JumpToPos(new Vector3(item.Definition.Focus, 0));
        var bounds = item.Definition.Bounds;
        // Tries a 20 by 20 grid that includes the edges of the bounds: i = 45 is column 5, row 2,
        // so 5/19 across and 2/19 along the other axis. The point nearest the focus that really
        // hits this item wins, since another object may lie over it; First throws if none does.
        var spot = Enumerable.Range(0, 400).Select(i => bounds.Min + bounds.Size * new Vector2(i % 20, i / 20) / 19)
            .OrderBy(point => Vector2.Distance(point, item.Definition.Focus))
            .First(point => TouchManager.ObjectAt(point) == item.Look);
        game.Host.Host.InputQueue.Press(mover.GameCamera.WorldToScreen(spot));
        game.Host.Step();
    }

    public static void Lift(this GameDriver game)
    {
        // Releases where the finger already is, so lifting adds no movement.
        game.Host.Host.InputQueue.Release(Input.Position);
        game.Host.Step();
    }

    /// <summary>Holds an item until its designs open.</summary>
    public static SelectableItemUiPage Hold(this GameDriver game, string address)
    {
        game.PressItem(address);
        game.Run(0.8f);
        game.Lift();
        return game.WaitFor<SelectableItemUiPage>();
    }
}
