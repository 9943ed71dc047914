/*
 * Loads the home's assets, creates the objects that share them and hangs them all under the root.
 * Rooms, characters, camera and idle points are made first, because several managers take the same
 * instances. The managers are then collected in one ManagersSingleton, which HomeWorld serves to
 * the rest of the home. The singleton, update check, camera, town, rooms and characters join the
 * tree at the end.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;
using Tessivane.Game.App;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Doors;
using Tessivane.Game.Home.Idle;
using Tessivane.Game.Home.Landscape;
using Tessivane.Game.Home.Progress;
using Tessivane.Game.Home.Registry;
using Tessivane.Game.Home.Rooms;
using Tessivane.Game.Home.SideHouses;
using Tessivane.Game.Home.Touch;
using Tessivane.Game.Home.Viewpoint;
using Tessivane.Game.Quests.Engine;
using Tessivane.Game.Quests.Letters;
using Tessivane.Game.Quests.Modules;
using Tessivane.Game.Quests.Progress;
using Tessivane.Game.Quests.Skipping;
using Tessivane.Game.Quests.Timers;

namespace Tessivane.Game.Home;

/// <summary>Builds the home's world from its content: the town, the rooms, the characters, the camera and their managers.</summary>
internal static class HouseBuilder
{
    private static readonly Color Street = Color.Rgb(0xB79C7E);

    public static ManagersSingleton Build(Node root)
    {
        var content = Stores.Content;
        var (house, town, view) = (RoomsAsset.Load(), content.Load<Town>(Town.Address), CameraSettings.Load());
        var (cast, idles) = (content.Load<CharacterAsset>(CharacterAsset.Address), content.Load<IdleAsset>(IdleAsset.Address));
        // One handler per room, in the asset's order. The same list goes to RoomsManager and into
        // the tree, so both work on the same rooms.
        var rooms = house.RoomsDB.ConvertAll(room => new RoomHandler(room));
        // Made before the managers so that the director can be given its main character from among
        // them.
        var characters = Array.ConvertAll(cast.CharacterDB, identity => new Character(identity));
        var camera = new Camera(view.DefaultZoom) { Background = Street };
        // The mover is a child of the camera it moves, and both PointerPositionOnCameraEdge and
        // the singleton use this instance.
        var mover = camera.Add(new CameraMove(camera, view));
        // The idle manager, selector and navigation must share these points; separate builds would
        // give each its own set.
        var points = IdlePath.Build(idles);
        // Managers passed through root.Add are also nodes with a life in the scene; the others are
        // plain objects held only here. OnWake of the director and of the door manager reads
        // HomeWorld.Managers, which throws until this object is in place. If no character has
        // MainCharacterID, the director gets null, and it skips its character steps.
        var managers = new ManagersSingleton
        {
            ObjectsManager = root.Add(new ObjectsManager()),
            GameManager = root.Add(new StoryBoardManager(Array.Find(characters, character => character.ID == cast.MainCharacterID))),
            Profile = new Profile(root.Add(new StoryProfileManager())),
            CanvasManager = root.Add(new CanvasManager()),
            RoomsManager = new RoomsManager(house, rooms),
            DoorsManager = root.Add(new DoorsManager()),
            CharactersManager = root.Add(new CharactersManager(cast.CharacterDB)),
            IdleManager = root.Add(new IdleManager(idles, points)),
            IdleSelector = new IdleSelector(points, idles.PrivatePoints),
            IdleNavigationManager = new IdleNavigationManager(points),
            TouchManager = root.Add(new TouchManager()),
            Camera = camera,
            CameraMove = mover,
            PinchZoom = camera.Add(new PinchZoom(camera, view)),
            PointerPositionOnCameraEdge = new PointerPositionOnCameraEdge(mover),
            SideHousesManager = new SideHousesManager(town.CurrentHouseOwnerID),
            QuestManager = root.Add(new QuestManager()),
            ItemTimerManager = root.Add(new ItemTimerManager()),
            RewardManager = root.Add(new RewardManager()),
            ModuleCameraHandler = root.Add(new ModuleCameraHandler(camera)),
            ModuleSoundHandler = root.Add(new ModuleSoundHandler()),
            ModuleTimelineHandler = root.Add(new ModuleTimelineHandler()),
            ModuleSkipHandler = root.Add(new ModuleSkipHandler()),
            ModuleLetterHandler = root.Add(new ModuleLetterHandler()),
            ModuleDisappearHandler = root.Add(new ModuleDisappearHandler()),
            ModuleStateMachineHandler = root.Add(new ModuleStateMachineHandler()),
        };
        // The camera joins the tree only now, already carrying its mover and pinch zoom.
        root.With([managers, new ForcedUpdateCheck(), camera, town.Build(), .. rooms]);
        // Balloons go in after all the characters and beside them, not as their children.
        root.With([.. characters, .. characters.Select(character => character.Balloon)]);
        return managers;
    }
}
