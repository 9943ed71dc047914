using Tessivane.Engine.Content;
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Engine.SceneLoading;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Analytics;
using Tessivane.Game.App.Buying;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Economy.Shop;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.Butler;
using Tessivane.Game.Events.PillowCarnival;
using Tessivane.Game.Events.TreasureHunter;
using Tessivane.Game.Levels;
using Tessivane.Game.Levels.Popups.BuyItem;
using Tessivane.Game.Quests.Groups;
using Tessivane.Game.Quests.Script;
using Tessivane.Models;


namespace Tessivane.Game.App;

/// <summary>Loads the profile and the next level, carries choices between scenes, and is where things are bought.</summary>
public sealed class GameManager : MonoSingleton<GameManager>
{
    public const int RateGameFirstAppearLevel = 14;
    public const int RateGameSecondAppearLevel = 52;

    private const int BackgroundCount = 5;
    private const int InstantTweenScale = 100;

    private static readonly HostLocal<bool> Automated = new();
    private static readonly HostLocal<bool> Instant = new();

    private readonly Purchases _purchases;

    public GameManager(bool startedFromLoadingPage)
    {
        StartedFromLoadingPage = startedFromLoadingPage;
        _purchases = new Purchases(this);
        OnSceneChanged += state => ActiveScene = state;
    }

    /// <summary>The game was started at more than its usual speed: it plays the trial level, with no tutorial and no prize.</summary>
    public static bool IsAutomatedTest => Automated.Value;

    /// <summary>A test driver sets it before the launch, to cut the animations of an automated test short.</summary>
    public static bool IsInstantAutomatedTest { get => Instant.Value; set => Instant.Value = value; }

    public AnalyticsManager AnalyticsManager { get; } = new();
    public SceneState ActiveScene { get; private set; }

    /// <summary>The home loads behind the title screen; this waits until the player is really there.</summary>
    public static Wait UntilPlayerIsHome => Wait.Until(static () => Instance.ActiveScene == SceneState.Story);

    /// <summary>The game came up through the boot scenes, and not straight into the home or a level.</summary>
    public bool StartedFromLoadingPage { get; set; }

    /// <summary>The level to play next; null when it could not be loaded.</summary>
    public Level? CurrentLevel { get; set; }

    /// <summary>From the start of a level load until it has ended, well or not.</summary>
    public bool IsLoadingLevel { get; private set; }

    /// <summary>A level that a tester has picked. While there is one, the level scene plays it as a trial.</summary>
    public Level? TrialLevel { get; set; }

    /// <summary>The start boosters chosen for the next play.</summary>
    public List<BoosterData> SelectedBoosters { get; } = [];

    public ButlerRewardsData ButlerRewardsData { get => field ??= ButlerRewardsData.Load(); set; }

    /// <summary>An art key.</summary>
    public string? CurrentLevelBackground { get; private set; }

    public bool IsFirstTimeAtHome { get; set; }

    /// <summary>Set on leaving for a level, so that the home opens the curtain when it comes back.</summary>
    public bool ShouldRunCurtainInFirstOfStoryBoard { get; set; }

    /// <summary>Raised by whoever moves the player to another scene.</summary>
    public Action<SceneState>? OnSceneChanged { get; set; }

    /// <summary>The level details popup is to fill itself in; true when a level is to be played again from inside its scene.</summary>
    public Action<bool>? OnShowLevelDetails { get; set; }

    public Action<GameplayItem>? OnBuyItemClicked { get; set; }
    public Action<GameplayItem>? OnItemBought { get; set; }
    public Action? OnBuyCoinClicked { get; set; }
    public Action<ShopOfferContents>? OnCoinPurchased { get; set; }

    private static WalletProfile Wallet => ProfileHelper.Profile.Wallet;

    /// <summary>The price of a pack in coins; -1 for anything that is not sold.</summary>
    public static int GetGameplayItemPrice(GameplayItem item) => BoardContent.AssetOf(item) switch
    {
        Helper helper => helper.Price,
        PieceSpecial booster => booster.Price,
        _ => -1,
    };

    public static GameplayItem GetGameplayItemByType(BoardAsset item) => item switch
    {
        PieceSpecialRocket => GameplayItem.Rocket,
        PieceSpecialBomb => GameplayItem.Bomb,
        PieceSpecialRainbow => GameplayItem.Rainbow,
        HelperSpoon => GameplayItem.Hammer,
        HelperHand => GameplayItem.Hand,
        HelperBroom => GameplayItem.Broom,
        _ => throw new ArgumentException("It is neither a booster nor a helper.", nameof(item)),
    };

    /// <summary>Loads the profile's next level, at once.</summary>
    public void LoadCurrentLevel()
    {
        var number = ProfileHelper.Profile.Level.LevelNumber;
        CurrentLevel = null;
        IsLoadingLevel = true;
        try
        {
            CurrentLevel = BoardContent.LoadLevel(number);
        }
        catch (ContentException)
        {
            // The player may have finished every level, or this one may not be downloaded yet; the level stays missing either way.
            Log.Error($"Game manager >> Cannot load level {number}");
        }
        catch (Exception error) when (error is BoardContentException or IOException)
        {
            Log.Error($"Game manager >> Cannot load level {number}: {error.Message}");
        }
        finally
        {
            IsLoadingLevel = false;
        }

        LoadLevelBackground();
    }

    /// <summary>Loads the profile's next level once a download that it may need has ended, however it ended.</summary>
    public async Task LoadCurrentLevelAfter(Task download)
    {
        CurrentLevel = null;
        IsLoadingLevel = true;
        try
        {
            await download;
        }
        finally
        {
            LoadCurrentLevel();
        }
    }

    public void LoadCurrentGroup()
    {
        if (Wallet.CurrentGroup > Wallet.EnabledGroup)
            return;
        try
        {
            var group = StoryScript.Load(Stores.Content, QuestGroups.AddressOf(Wallet.CurrentGroup));
            ManagersSingleton.Managers?.QuestManager.Groups.OnLoadedCuurentGroup(group);
        }
        catch (ContentException error)
        {
            Log.Error($"Game manager >> Could not load QuestsGroup{Wallet.CurrentGroup}: {error.Message}");
        }
    }

    public void LoadLevelBackground() =>
        CurrentLevelBackground = $"backgrounds/level-{CurrentLevel?.Background ?? Rng.View.Next(1, BackgroundCount + 1)}";

    public void OnItemBuyClicked(GameplayItem item)
    {
        Log.Info("OnItemBuyClicked");
        UiPageManager.Instance.ActivePage(nameof(UIBuyItemPopup));
        OnBuyItemClicked?.Invoke(item);
    }

    public void OnCoinBuyClicked()
    {
        UiPageManager.Instance.ActivePage(nameof(UIBuyCoinPopup));
        OnBuyCoinClicked?.Invoke();
    }

    /// <summary>Buys a pack with coins. With too few, it opens the coin shop.</summary>
    public bool BuyBoosterItem(GameplayItem item)
    {
        Log.Info("Game Manager >> Buy Booster Item");
        var price = GetGameplayItemPrice(item);
        if (price < 0)
        {
            Log.Error($"Game Manager >> Cannot buy the item {item}");
            return false;
        }

        if (!ProfileHelper.SetCoins(price, add: false, updateUI: true))
        {
            OnCoinBuyClicked();
            return false;
        }

        AddGameplayItemToProfile(item, BoardAsset.PackSize);
        ProfileHelper.SaveWallet();
        var type = item >= GameplayItem.Hammer ? "Helper" : "Booster";
        AnalyticsManager.SendResourceEvent(ResourceEventType.Sink, "Coin", (float)price / BoardAsset.PackSize, type, item.ToString());
        return true;
    }

    public void AddGameplayItemToProfile(GameplayItem item, int count)
    {
        Wallet.Add(item, count);
        OnItemBought?.Invoke(item);
    }

    public void BuyCoinPackage(ShopOfferContents content)
    {
        Log.Warning("Purchasing Item Index " + content.Id);
        _purchases.StartPurchase(content);
    }

    public void BuyOfferItem(string offerName) => _purchases.BuyOfferItem(offerName);

    /// <summary>Grants a product's goods without buying it.</summary>
    public void GivePurchaseContent(ShopOfferContents content, string title, Action? callback) => _purchases.Give(content, title, callback);

    public void SetThePaywallEvent(string productId) => AnalyticsManager.SendDesignEvent(
        "Paywall", [AnalyticsManager.LevelPart, productId, GetTheActiveEventsForAnalytics()]);

    public string GetTheActiveEventsForAnalytics()
    {
        (string Tag, bool IsRunning)[] events =
        [
            ("Butler", Wallet.ButlerData.IsButlerActivated()),
            ("MegaRainbow", Wallet.MegaRainbowData.IsMegaRainbowActivated()),
            ("TH", Wallet.TreasureHunterData.State == TreasureHunterState.Started),
            ("BO", Wallet.BakeOffData.State == BakeOffState.Started && Linker.Link?.LevelManager.bakeOffBombCount > 0),
            ("PC", Wallet.PillowCarnivalData.State == PillowCarnivalState.Started && Linker.Link?.LevelManager.redTilesCount > 0),
        ];
        return string.Join('-', events.Where(each => each.IsRunning).Select(each => each.Tag).DefaultIfEmpty("None"));
    }

    /// <summary>Builds a scene and registers its pages. One that replaces the others also ends their tweens and open pages.</summary>
    internal static void OnChangeScene(Node root, Action<Node> build)
    {
        if (Scenes.Active?.Root == root)
        {
            Tweens.KillAll();
            UiPageManager.Instance.ClearOpenedPages();
        }

        Log.Guard(() => build(root));
        UiPageManager.Instance.AddToList();
    }

    protected override void OnWake()
    {
        base.OnWake();
        ProfileHelper.LoadProfile();
        Node.Add(_purchases);
        AnalyticsManager.Initialize(() => Log.Info("AnalyticsManager Initialized"));
        Automated.Value = Clock.TimeScale > 1;
        IsInstantAutomatedTest &= IsAutomatedTest;
        if (IsInstantAutomatedTest)
            Tweens.TimeScale = InstantTweenScale;
        if (LaunchOptions.Current is { InEditor: false, DeveloperMode: false })
            Host.Current.Logger.MinimumLevel = LogLevel.Exception;
    }

    protected override void OnStep()
    {
        if (!Input.WasPressed(Key.H) || !LaunchOptions.Current.InEditor)
            return;
        Wallet.TutorialsDone.Clear();
        Log.Warning("GameManager - Cleared Tutorials Done List.");
    }
}
