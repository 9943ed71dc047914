/*
 * Prepares the page each time it opens and decides what its two ways out lead to, at home or
 * inside a level. The test for that is Linker.Link: with no linked LevelManager the player is at
 * home. Active opens the page and then fills in title, colours, goals, boosters and event widgets
 * from the current level and the wallet. Playing loads the game from home, or spends a life and
 * reloads the scene from within a level. Closing inside a level ends the game as lost, except in
 * an editor trial.
 */
using Tessivane.Engine.Tweening;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Events.GameEvents.Views;
using Tessivane.Game.Home.Wallet;
using Tessivane.Game.Levels.Stage;
using Tessivane.Game.Quests.Tutorial;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Popups.Details;

/// <summary>Shown before a level is played, or played again: its goals, the start boosters and the button that spends a life.</summary>
public sealed partial class UILevelDetailsPopup : BaseUiPage
{
    /// <summary>The widget of the server's Butler event, which the hub puts here.</summary>
    public UILevelDetailsMenuEventHandler? LevelDetailsGameEventHandler { get; set; }

    private static GameManager Game => GameManager.Instance;

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    /// <summary>Null at home.</summary>
    private static LevelManager? Played => Linker.Link?.LevelManager;

    private static bool IsAtHome => Played is null;

    public override void Active()
    {
        // With EnabledLevel 50, level 50 still opens here, while level 51 opens the completion
        // packs page in its place.
        if (ProfileHelper.Profile.Level.LevelNumber > Wallet.EnabledLevel)
        {
            UiPageManager.Instance.Open<CompletionPacksMenuUiPage>();
            return;
        }

        if (CanActive())
            WalletOverlayUiPage.Instance?.CallWallet(false, false, false);
        CentreWithEventButtons();
        base.Active();
        UIStoryTutorial.Instance?.OnLevelDetailsOpened();
        // Must follow base.Active(), because SetStartBoosters returns at once while the page is
        // not open.
        SetLevelDetails();
    }

    public override void ClosePage()
    {
        base.ClosePage();
        UIStoryTutorial.Instance?.SetTutorialActive(false);
        // Only home gets the wallet overlay back on closing.
        if (IsAtHome && WalletOverlayUiPage.Instance is { } wallet)
        {
            wallet.Delay = 0;
            wallet.ActivePage();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        if (IsAtHome)
            OnActivatedPageEnd += () => PlayButton.ScaleTo(1.05f, 0.15f).Looped(2, LoopMode.BackAndForth);
        BoosterManager.Instance?.MultiplierTokenTimerHandler.AddLabel(_tokenTime.Label);
    }

    protected override void OnEnable()
    {
        Game.OnShowLevelDetails += OnShowLevelDetails;
        // Every wallet save refreshes the slots, so stock changed by a purchase shows while the
        // page is open.
        ProfileHelper.OnWalletSaved += SetStartBoosters;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Game.OnShowLevelDetails -= OnShowLevelDetails;
        ProfileHelper.OnWalletSaved -= SetStartBoosters;
    }

    protected override void OnCloseClicked()
    {
        ClosePage();
        // At home Played is null and closing does nothing more. A trial goes on playing; otherwise
        // the level is reported as lost.
        if (Played is { IsEditorTest: true } trial)
            trial.TestPlayForever();
        else
            Played?.EndGame(false);
    }

    /// <summary>
    /// The caller has already checked the lives. The wallet is saved and a life taken first, and
    /// the scene is reloaded from the curtain's callback.
    /// </summary>
    private static void Replay(LevelManager played)
    {
        ProfileHelper.SaveWallet();
        ProfileHelper.SetLives(1, add: false, updateUI: true);
        LoadingCurtain.Instance?.SetCurtainClose(true, () => played.ResetLevel(SceneNames.Level));
    }

    private void OnShowLevelDetails(bool isResettingLevel)
    {
        if (isResettingLevel)
            PlayButton.Text = "بازی دوباره";
    }

    /// <summary>
    /// Without a current level the play button is disabled, the normal colours are used and no
    /// goals are listed. The colours come before the boosters, whose refresh needs the new hue.
    /// </summary>
    private void SetLevelDetails()
    {
        _popup.Header.Title = $" مرحله {Numbers.Plain(ProfileHelper.Profile.Level.LevelNumber)} ";
        PlayButton.Interactable = Game.CurrentLevel is not null;
        UpdatePanelColor(Game.CurrentLevel?.Difficulty ?? LevelDifficulty.NORMAL_Green);
        InitObjectives();
        SetStartBoosters();
        SetEventDetails();
    }

    private void SetEventDetails()
    {
        LevelDetailsGameEventHandler?.SetEventDetails();
        // Hidden only while the Butler's widget exists and is active; with no handler set, the
        // buttons show.
        TopButtons.Active = LevelDetailsGameEventHandler is not { Active: true };
    }

    /// <summary>The Butler's widget takes the goals' place while his event runs.</summary>
    private void InitObjectives()
    {
        var goals = Wallet.ButlerData.IsEventActive ? [] : Game.CurrentLevel?.Objectives ?? [];
        // The page is filled anew on each opening, so the earlier goals have to go first or they
        // would pile up.
        _objectives.DestroyChildren();
        _objectives.Add(goals.Select(goal => new GoalView(goal.Objective, goal.TargetCount, 124)));
        _objectives.Active = goals.Count > 0;
    }

    private void SetStartBoosters()
    {
        // Wallet saves reach this method even while the page is closed, and there is nothing to
        // refresh then.
        if (!IsOpen)
            return;
        foreach (var booster in StartBoosters)
            booster.Refresh();
        _token.Active = Wallet.multiplierToken.UnlimitedMultiplier.IsUnlimitedOn;
        _token.Art = RewardArt.Multiplier(Wallet.multiplierToken.value);
    }

    private void OnPlayButtonClicked()
    {
        Game.IsFirstTimeAtHome = false;
        // Having no lives stops play only if unlimited lives are off. The lives page then opens,
        // and this page stays open beneath the return, with no life spent.
        if (Wallet.Live is { LiveCount: <= 0, UnlimitedLive.IsUnlimitedOn: false })
        {
            UiPageManager.Instance.Open<LiveMenuUiPage>();
            return;
        }

        ClosePage();
        if (Played is { } played)
            Replay(played);
        else
            ManagersSingleton.Managers?.CanvasManager.LoadGamePlay();
    }
}
