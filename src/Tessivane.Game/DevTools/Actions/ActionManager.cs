using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.DevTools.Console;
using Tessivane.Game.DevTools.SceneTools;
using Tessivane.Game.Economy.DailyBonus;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Registry;

namespace Tessivane.Game.DevTools.Actions;

/// <summary>What the dev panel's buttons do to the profile, the wallet, time and the log.</summary>
public sealed class ActionManager
{
    private const int BoosterSeconds = 1200;
    private const int Stars = 30;

    private static readonly TimeSpan GiftRewind = TimeSpan.FromHours(30);

    public EventActions Events { get; } = new();

    public OfferActions Offers { get; } = new();

    public PiggyBankButtonActions PiggyBank { get; } = new();

    private static CanvasManager? Home => Needed(ManagersSingleton.Managers?.CanvasManager, "the home");

    /// <summary>Tells the tester why a button has done nothing.</summary>
    internal static T? Needed<T>(T? thing, string name) where T : class
    {
        if (thing is null)
            UIFloatingMessagePage.Show($"This needs {name}");
        return thing;
    }

    public void ResetProfile() => StartAfresh(SceneToReload());

    public void DeleteDataAndReset() => StartAfresh(SceneNames.Loading);

    /// <summary>Events and offers are set up as their scene starts, so most changes to them show only after this.</summary>
    public void ReloadScene() => TestScenes.Enter(SceneToReload());

    public void ResetDailyRewards()
    {
        if (Home is not { } home)
            return;
        var wallet = ProfileHelper.Profile.Wallet;
        wallet.DailyRewardLastReceived -= GiftRewind.Ticks;
        wallet.WheelOfFortuneRewardLastReceived -= GiftRewind.Ticks;
        wallet.DailyRewardDay = Math.Max(1, wallet.DailyRewardDay);
        UiPageManager.Instance.ActivePage(nameof(DailyBonusMenuUiPage));
        home.TEST_GAME_OpenClosePanel();
    }

    public void TEST_GAME_SetLevel() => Home?.TEST_GAME_PickLevel();

    public void TEST_GAME_PickScene() => Home?.TEST_GAME_PickScene();

    public void TEST_GAME_OpenClosePanel() => Home?.TEST_GAME_OpenClosePanel();

    /// <param name="index">0 for the rocket, 1 for the bomb, 2 for the rainbow.</param>
    public void RunUnlimitedBooster(int index)
    {
        if (index is >= 0 and <= 2)
            Needed(BoosterManager.Instance, "the home or a level")?.TimerOf((GameplayItem)index).Activate(BoosterSeconds, add: true);
    }

    public void SetStar() => ProfileHelper.SetStars(Stars, add: true, updateUI: true);

    public void SkipTutorial() => Stores.Preferences.SetInt(FirstQuest.SkipKey, 1);

    public void PauseGame() => Clock.TimeScale = 0;

    public void ContinueGame() => Clock.TimeScale = 1;

    public void ContinueLog() => SetLogging(on: true);

    public void StopLog() => SetLogging(on: false);

    private static void SetLogging(bool on)
    {
        Host.Current.Logger.Enabled = on;
        if (LogManager.Switch(on))
            Stores.Preferences.SetInt(LogManagerHandler.Key, on ? 1 : 0);
    }

    // The intro and the landing screen work only as parts of the boot.
    private static string SceneToReload() => SceneNames.IsInGame ? Scenes.Active!.Name : SceneNames.Loading;

    private static void StartAfresh(string scene)
    {
        // First, so that nothing which holds the old profile is left to save it.
        while (Scenes.Active is { } open)
            Scenes.Unload(open.Name);
        ProfileHelper.StartNewGame();
        GameManager.Instance.LoadCurrentLevel();
        TestScenes.Enter(scene);
    }
}
