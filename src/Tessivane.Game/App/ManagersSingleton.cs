/*
 * Gathers the home scene's managers in one component and publishes it through a host-local slot,
 * so that code without a reference can reach them. The constructor fills the slot, and the object
 * initializer then sets the managers one after another. Code that runs during that initializer can
 * therefore find the registry while some of its properties are still null. When the component is
 * destroyed, it clears the ProfileHelper callbacks.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.World;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Doors;
using Tessivane.Game.Home.Idle;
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

namespace Tessivane.Game.App;

/// <summary>The home scene's managers, for code anywhere to reach.</summary>
public sealed class ManagersSingleton : Component
{
    /// <summary>
    /// Written only by the constructor, so the registry made last is the one that Managers returns.
    /// </summary>
    private static readonly HostLocal<ManagersSingleton?> ManagersLinker = new();

    /// <summary>The registry is there from the moment it is made, so the scene's managers can use it as they wake in any order.</summary>
    public ManagersSingleton() => ManagersLinker.Value = this;

    /// <summary>Null outside the home scene.</summary>
    public static ManagersSingleton? Managers => ManagersLinker.Value;

    /// <summary>
    /// Here and below, required makes the compiler reject a registry built without the manager, and
    /// init stops it from being swapped later. A new manager added this way must be supplied
    /// wherever the registry is created.
    /// </summary>
    public required Profile Profile { get; init; }

    /// <summary>The home director, not the game-wide <see cref="Tessivane.Game.App.GameManager"/>.</summary>
    public required StoryBoardManager GameManager { get; init; }

    public required ObjectsManager ObjectsManager { get; init; }

    public required CanvasManager CanvasManager { get; init; }

    public required RoomsManager RoomsManager { get; init; }

    public required DoorsManager DoorsManager { get; init; }

    public required CharactersManager CharactersManager { get; init; }

    public required IdleManager IdleManager { get; init; }

    public required IdleSelector IdleSelector { get; init; }

    public required IdleNavigationManager IdleNavigationManager { get; init; }

    public required TouchManager TouchManager { get; init; }

    public required Camera Camera { get; init; }

    public required CameraMove CameraMove { get; init; }

    public required PinchZoom PinchZoom { get; init; }

    public required PointerPositionOnCameraEdge PointerPositionOnCameraEdge { get; init; }

    public required SideHousesManager SideHousesManager { get; init; }

    public required QuestManager QuestManager { get; init; }

    public required ItemTimerManager ItemTimerManager { get; init; }

    public required RewardManager RewardManager { get; init; }

    public required ModuleCameraHandler ModuleCameraHandler { get; init; }

    public required ModuleSoundHandler ModuleSoundHandler { get; init; }

    public required ModuleTimelineHandler ModuleTimelineHandler { get; init; }

    public required ModuleSkipHandler ModuleSkipHandler { get; init; }

    public required ModuleLetterHandler ModuleLetterHandler { get; init; }

    public required ModuleDisappearHandler ModuleDisappearHandler { get; init; }

    public required ModuleStateMachineHandler ModuleStateMachineHandler { get; init; }

    protected override void OnDestroy()
    {
        // The callbacks belong to ProfileHelper and not to this scene, so handlers left in them
        // could still be called after their objects are gone. Assigning null drops every
        // subscriber at once, including any from outside the home scene.
        ProfileHelper.OnCoinValueChange = null;
        ProfileHelper.OnLiveValueChange = null;
        ProfileHelper.OnStarsValueChange = null;
        ProfileHelper.OnPlayedQuestValueChange = null;
        // A different member from OnLiveValueChange above, despite the near-identical name, so it
        // needs its own reset.
        ProfileHelper.OnLiveValueChanged = null;
    }
}
