/*
 * Gives home code one place to reach the managers, the saved profiles and the scene's objects.
 * Nothing is cached: each property reads its source anew, so a reloaded home or profile is picked
 * up.
 */
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Progress;
using Tessivane.Game.Quests.Engine;

namespace Tessivane.Game.Home;

/// <summary>Short ways to what code inside the home scene uses all the time.</summary>
internal static class HomeWorld
{
    /// <summary>
    /// Throws a clear error outside the home. Director, Saved, Quests and Find go through here and
    /// fail likewise; Story, Wallet and Pages do not.
    /// </summary>
    public static ManagersSingleton Managers =>
        ManagersSingleton.Managers ?? throw new InvalidOperationException("The home is not loaded.");

    public static StoryBoardManager Director => Managers.GameManager;

    public static StoryProfileManager Saved => Managers.Profile.ProfileManagerStoryMode;

    public static StoryProfile Story => ProfileHelper.Profile.Story;

    public static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    public static QuestManager Quests => Managers.QuestManager;

    public static UiPageManager Pages => UiPageManager.Instance;

    public static T? Find<T>(int id) where T : class => Managers.ObjectsManager.FindElement<T>(id);
}
