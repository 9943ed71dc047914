using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Analytics;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.PillowCarnival;
using Tessivane.Game.Levels.Helpers;
using Tessivane.Game.Levels.Popups.GiveUp;
using Tessivane.Game.Levels.Popups.Win;
using Tessivane.Game.Levels.Turns;
using Tessivane.Game.Server;
using Tessivane.Models;
using Tessivane.Views;

namespace Tessivane.Game.Levels;

/// <summary>Controls one play of one level, and is the hub through which its board, panels and popups hear of each other.</summary>
public sealed class LevelManager : Node
{
    public const string CoinSound = "ui/coin";
    public const string StarSound = "ui/star";
    public const string ObjectiveSound = "board/goal";

    private const float StartDelay = 0.1f;

    private readonly PlayServices _services = new();

    public LevelManager()
    {
        var game = GameManager.Instance;
        var trial = GameManager.IsAutomatedTest ? LevelShouldPlay() : game.TrialLevel;
        IsEditorTest = trial is not null || game.CurrentLevel is null;
        CurrentLevel = trial ?? (game.CurrentLevel ??= LevelShouldPlay());
        Log.Warning($"LevelManager - Creating Board View, level name: {CurrentLevel.Name}, order: {CurrentLevel.Order}, seed: {Seed}");
        Run = CurrentLevel.CreateLevel(_services.TakeSetup(Seed));
        BoardView = Add(new BoardView(Run));
        Presenter = Add(new BoardPresenter(this));

        Run.OnFirstMoveDone += () => shouldPunishOnExit = true;
        Run.OnWinProcessStarted += GrantWin;
        Run.OnGameWon += OnGameWon;
        Run.Board.OnPlayerBombTriggered += BakeOffBombTracker;
        Run.Board.OnRedPieceDestroyed += RedTileTracker_PillowCarnival;
        if (!GameManager.IsAutomatedTest)
            Run.Tutorial.OnTutorialStart += step => OnTutorialStart?.Invoke(step);
        Run.Helpers.OnHelperActivated += ActivateHelper;
        Run.Helpers.OnHelperDeactivated += helper => OnHelperDeactivated?.Invoke(helper);
        Run.Helpers.OnHelperUsed += UseHelper;
    }

    public event Action? OnGameStart;

    /// <summary>With true for a win.</summary>
    public event Action<bool>? OnGameEnded;

    /// <summary>The player leaves before spending a move. Always with false.</summary>
    public event Action<bool>? OnExitToHomeNoPunish;

    public event Action? OnExitGamePunish;

    /// <summary>The player asks to leave after spending a move.</summary>
    public event Action? OnRestartLevelClicked;

    public event Action? OnLevelRestart;

    public event Action<Helper>? OnHelperActivated;

    public event Action<Helper>? OnHelperDeactivated;

    /// <summary>With whether it acted on the board.</summary>
    public event Action<Helper, bool>? OnHelperUsed;

    public event Action<TutorialStepData>? OnTutorialStart;

    /// <summary>A bought offer held a helper.</summary>
    public event Action? OnOutOfMoveOfferBought;

    /// <summary>The level as designed. The play of it is <see cref="Run"/>.</summary>
    public Level CurrentLevel { get; }

    public LevelRun Run { get; }

    /// <summary>With the level and the moves made, it gives the whole game.</summary>
    public int Seed { get; } = Rng.Game.Next();

    public BoardView BoardView { get; }

    public BoardPresenter Presenter { get; }

    /// <summary>A designer's trial: the scene is never left, and play goes on after the level's end.</summary>
    public bool IsEditorTest { get; }

    /// <summary>The tutorial, and not the helper overlay, lights the board.</summary>
    public bool IsHelperTutorial { get; set; }

    public bool shouldPunishOnExit { get; private set; }

    /// <summary>What the level paid, credited and saved the moment it was won; null until then, and in an automated test.</summary>
    public Winnings.Prize? Prize { get; private set; }

    public int bakeOffBombCount { get; set; }

    public int redTilesCount { get; set; }

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    /// <summary>The introduction is over: hands the board to the player and starts the tutorial.</summary>
    public void StartPlay() => Run.Start();

    public void EndGame(bool win)
    {
        // A win has already moved the profile on to the next level.
        var number = ProfileHelper.Profile.Level.CurrentLevelId + (win ? 0 : 1);
        var status = win ? ProgressionEventType.Complete : ProgressionEventType.Fail;
        GameManager.Instance.AnalyticsManager.SendProgressionEvent(status, $"Level {Numbers.Plain(number)}", null, null, Wallet.CoinCount);
        Stores.Preferences.SetInt(ILevelPreferences.LevelInitiation, 0);
        OnGameEnded?.Invoke(win);
        ProfileHelper.SaveWallet();
        if (IsEditorTest)
            TestPlayForever();
    }

    public void TestPlayForever()
    {
        if (Run.GameResult == GameResult.Playing)
            return;
        BoardView.ShowCells();
        BoardView.Visible = true;
        Run.TestPlayForever();
    }

    /// <summary>Leaves the level: for free until a swap has spent a move, and after that only once the player has confirmed it.</summary>
    public void RestartLevel()
    {
        // A helper alone may have won the level, whose win gives the life back.
        if (Run.GameResult is GameResult.Win or GameResult.Finished)
            return;
        if (Run.HasSpentMove)
        {
            UiPageManager.Instance.ActivePage(nameof(UIExitLevelPopup));
            OnRestartLevelClicked?.Invoke();
        }
        else if (!IsEditorTest)
        {
            ProfileHelper.SetLives(1, add: true, updateUI: true);
            OnExitToHomeNoPunish?.Invoke(false);
        }
    }

    public void ResetLevel(string sceneName)
    {
        OnLevelRestart?.Invoke();
        GameManager.Instance.OnSceneChanged?.Invoke(SceneState.Match);
        Scenes.LoadAsync(sceneName);
    }

    /// <returns>False, with the coin shop opened, when the player cannot pay.</returns>
    public bool BuyOutOfMovesOffer(OutOfMoveOfferContent content, bool doubleReward, int price)
    {
        if (!ProfileHelper.SetCoins(price, add: false, updateUI: true))
        {
            ShopManager.Instance.CartType = "OutOfMoveOffer";
            GameManager.Instance.OnCoinBuyClicked();
            return false;
        }

        Run.ContinueWithReward(content.AddedMoves, doubleReward ? content.Boosters.Concat(content.Boosters) : content.Boosters);
        if (content.Helper is { } helper)
        {
            ProfileHelper.SetItem(helper, 1, add: true);
            OnOutOfMoveOfferBought?.Invoke();
        }

        _services.SendResourceSink("Coin", price, "OutOfMoveOffer", $"Offer{Numbers.Plain(content.Index)}");
        return true;
    }

    public void SkipEndGameProcess()
    {
        if (Run.GameResult is not (GameResult.Win or GameResult.Finished))
            return;
        Presenter.DropCue();
        Run.SkipEndGameProcess();
    }

    /// <summary>Switches on every canvas there is.</summary>
    public static void TurnCanvas()
    {
        foreach (var canvas in Scenes.FindAll<Canvas>(includeInactive: true))
        {
            Log.Info("Canvas name = " + canvas.Name);
            canvas.Active = true;
        }
    }

    protected override void OnStart()
    {
        Log.Info("shouldPunishOnExit" + shouldPunishOnExit);
        After(StartDelay, () => OnGameStart?.Invoke());
    }

    protected override void OnAppQuit()
    {
        if (shouldPunishOnExit)
            OnExitGamePunish?.Invoke();
    }

    private static Level LevelShouldPlay() =>
        BoardContent.LoadLevel(Stores.Content.Load<CurrentLevelAsset>(CurrentLevelAsset.Address).LevelShouldPlay);

    private void GrantWin()
    {
        if (GameManager.IsAutomatedTest)
            return;
        if (ServerManager.HasInstance)
            ServerManager.Instance.SendClanLeaderboardRecords();
        Prize = Winnings.Grant(this);
    }

    private void OnGameWon()
    {
        ProfileHelper.LevelCompleted();
        shouldPunishOnExit = false;
    }

    private void ActivateHelper(Helper helper)
    {
        Log.Info("ActivateHelper - " + helper.Name);
        UiPageManager.Instance.Open<UIHelperActivationPopup>();
        OnHelperActivated?.Invoke(helper);
    }

    private void UseHelper(Helper helper, bool activated)
    {
        AudioManager.Play(helper.ActivationSound);
        OnHelperUsed?.Invoke(helper, activated);
    }

    private void BakeOffBombTracker()
    {
        if (Wallet.BakeOffData.State == BakeOffState.Started)
            Log.Info($"tileData : PieceSpecialBomb{++bakeOffBombCount}");
    }

    private void RedTileTracker_PillowCarnival()
    {
        if (Wallet.PillowCarnivalData.State == PillowCarnivalState.Started)
            Log.Info($"tileData : redTilesCount{++redTilesCount}");
        else
            redTilesCount = 0;
    }
}
