/*
 * Keeps the home's mode and runs what must happen when it changes. ChangeGameMode sets the new
 * mode at once, covers the view and applies the mode only after the black screen's delay;
 * ForceNewMode applies it immediately. Both end in ApplyMode, which updates the idle manager
 * before it tells the listeners. The component also follows scene changes to show or hide the
 * canvas, and saves the character's place before leaving for a level.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.SystemPages;
using Tessivane.Game.Home.Characters;

namespace Tessivane.Game.Home.Director;

/// <summary>The home's director: holds the mode of the world, changes it behind a black screen, and leaves for the level scene.</summary>
public sealed class StoryBoardManager(Character? mainCharacter) : Component
{
    public const string SceneLevel = SceneNames.Level;

    public enum Modes
    {
        Idle,
        Quest,
        Visiting,
    }

    /// <summary>Raised when a new mode applies, which is some time after <see cref="CurrentMode"/> has changed.</summary>
    public Action? OnModeChange { get; set; }

    /// <summary>Raised with the item's room id.</summary>
    public Action<int>? OnItemModuleRun { get; set; }

    /// <summary>Raised with a duration and a delay.</summary>
    public Action<float, float>? OnDefaultCameraZoom { get; set; }

    public Modes CurrentMode { get; set; }

    /// <summary>
    /// Written only by ChangeGameMode; ForceNewMode leaves it as it was.
    /// </summary>
    public Modes PrevMode { get; private set; }

    public Character? MainCharacter { get; } = mainCharacter;

    public bool IsIdleMode() => CurrentMode == Modes.Idle;

    public bool IsQuestMode() => CurrentMode == Modes.Quest;

    /// <summary>
    /// With CurrentPack at 3, packs 0 to 3 are unlocked and 4 is not; a negative number never is.
    /// </summary>
    public bool IsThisPackUnlocked(int packNum) => packNum >= 0 && HomeWorld.Story.CurrentPack >= packNum;

    /// <summary>No menu of the kind that would hold the home still is left in the game.</summary>
    public bool IsAnyMenuOpen() => false;

    public void CallShopPage() => GameManager.Instance.OnCoinBuyClicked();

    /// <summary>Every descendant, each before its own children.</summary>
    public List<Node>? GetAllChildren(Node? parent) => parent?.FindAll<Node>(includeInactive: true).FindAll(node => node != parent);

    /// <summary>
    /// For a change that needs no cover, such as the first mode at start: no black screen, no delay
    /// and no quest events.
    /// </summary>
    public void ForceNewMode(Modes newMode)
    {
        CurrentMode = newMode;
        ApplyMode();
    }

    public void ChangeGameMode(Modes newMode)
    {
        (PrevMode, CurrentMode) = (CurrentMode, newMode);
        Log.Info($" SelectableTimerBug >> CurrentMode = {CurrentMode} - PrevMode = {PrevMode}");
        // A call with the present mode stops here, but by now PrevMode equals CurrentMode and the
        // older value is lost.
        if (CurrentMode == PrevMode)
            return;
        if (newMode == Modes.Idle)
            OnDefaultCameraZoom?.Invoke(0.2f, 0.7f);
        FinishPreviousMode();
        Log.Info(newMode == Modes.Quest ? "Active Running Quest" : "Close Running Quest");
        if (newMode != Modes.Quest)
            UiPageManager.Instance.OnRunningQuestEnd?.Invoke();
    }

    public void SetLastCharacterPos()
    {
        if (MainCharacter is null)
            return;
        var idle = ProfileHelper.Profile.Wallet.IdleInfo;
        (idle.LastCharacterPos, idle.IsLastCharacterPosSet) = (MainCharacter.GetWalkPosition(), true);
        ProfileHelper.SaveWallet();
        Log.Info($"CameraSet >> {idle.IsLastCharacterPosSet} - {idle.LastCharacterPos}");
    }

    public void LoadGamePlay()
    {
        // Saved before the routine starts, while the character is still in the scene to be asked.
        SetLastCharacterPos();
        StartRoutine(LoadLevelScene());
    }

    /// <summary>
    /// The character begins where the camera looks, so it is in view when the home opens.
    /// </summary>
    protected override void OnWake() => MainCharacter?.SetWalkPositiom(HomeWorld.Managers.CameraMove.GetCameraPos(false));

    protected override void OnEnable() => GameManager.Instance.OnSceneChanged += OnSceneChanged;

    protected override void OnDisable()
    {
        if (GameManager.HasInstance)
            GameManager.Instance.OnSceneChanged -= OnSceneChanged;
    }

    protected override void OnStart()
    {
        DailyReminder.Reschedule();
        // Idle is applied without a transition, since there is no earlier mode to cover.
        ForceNewMode(Modes.Idle);
        if (RateUsPrompt.IsWanted)
            After(RateUsPrompt.Delay, RateUsPrompt.OfferIfDue);
    }

    private static IEnumerator<Wait> LoadLevelScene()
    {
        Log.Info("CloseCurtainUiPage >> load scene Level ");
        // One frame passes before the trip to the level begins.
        yield return Wait.Frame;
        yield return Wait.For(SceneTrip.To(SceneLevel, SceneState.Match, held: true));
    }

    /// <summary>
    /// Covers the switch and schedules it. Listeners of OnChangeGameMode hear of it now, with true
    /// when idle mode is being left; those of OnModeChange hear only after the delay.
    /// </summary>
    private void FinishPreviousMode()
    {
        var pages = UiPageManager.Instance;
        if (PrevMode == Modes.Quest)
            pages.OnCloseSkip?.Invoke();
        // A repair that ends in a design choice brings its own black screen.
        var resumesChoice = PrevMode == Modes.Idle && HomeWorld.Story.Fixable.IsTimerQuestActive;
        // Both must hold: the home was idle with a timer quest active, and that timer ends in a
        // choice. Then the cover and OnChangeGameMode are skipped, but the delayed ApplyMode below
        // still runs.
        resumesChoice &= HomeWorld.Managers.ItemTimerManager.IsTimerSelectable;
        if (!resumesChoice)
        {
            pages.ActivePage(nameof(BlackScreenUiPage));
            pages.OnChangeGameMode?.Invoke(PrevMode == Modes.Idle);
        }

        // The wait lets the black screen cover the view before characters, doors and other
        // listeners change under it.
        After(BlackScreen.DelayToStayBlackScreen, () =>
        {
            ApplyMode();
            if (OnModeChange is null)
                Log.Info("OnModeChange is null");
        });
    }

    private void ApplyMode()
    {
        HomeWorld.Managers.IdleManager.ApplyNewMode();
        OnModeChange?.Invoke();
    }

    private void OnSceneChanged(SceneState state)
    {
        var canvases = HomeWorld.Managers.CanvasManager;
        // Any other scene state hides the canvas at once. Story and Match show it half a second
        // later, and only Story may start the first quest.
        if (state is not (SceneState.Story or SceneState.Match))
        {
            canvases.ActiveCanvas(false);
            return;
        }

        After(0.5f, () =>
        {
            canvases.ActiveCanvas(true);
            if (state == SceneState.Story)
                FirstQuest.StartForNewPlayer();
        });
    }
}
