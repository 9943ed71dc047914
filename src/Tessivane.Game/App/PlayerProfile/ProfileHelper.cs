using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Economy.Lives;
using Tessivane.Game.Economy.PiggyBank;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Home.Wallet;

namespace Tessivane.Game.App.PlayerProfile;

/// <summary>Owns the profile in memory. Change a record in place and save it, or use a setter here, which saves by itself.</summary>
public static class ProfileHelper
{
    private static readonly HostLocal<State> Local = new(() => new State());

    public static ProfileModel Profile => Local.Value.Profile ??= ReadProfile();

    public static ValueChange? OnCoinValueChange { get => Local.Value.CoinChange; set => Local.Value.CoinChange = value; }
    public static ValueChange? OnLiveValueChange { get => Local.Value.LiveChange; set => Local.Value.LiveChange = value; }
    public static ValueChange? OnStarsValueChange { get => Local.Value.StarsChange; set => Local.Value.StarsChange = value; }
    public static ValueChange? OnPlayedQuestValueChange { get => Local.Value.QuestChange; set => Local.Value.QuestChange = value; }

    /// <summary>Raised before the life count is capped.</summary>
    public static Action? OnLiveValueChanged { get => Local.Value.LiveChanged; set => Local.Value.LiveChanged = value; }

    public static Action? OnWalletSaved { get => Local.Value.WalletSaved; set => Local.Value.WalletSaved = value; }
    public static Action? OnStorySaved { get => Local.Value.StorySaved; set => Local.Value.StorySaved = value; }
    public static Action? OnLevelSaved { get => Local.Value.LevelSaved; set => Local.Value.LevelSaved = value; }

    /// <summary>Raised when a room file has taken a bought design.</summary>
    public static Action? OnDesignsSaved { get => Local.Value.DesignsSaved; set => Local.Value.DesignsSaved = value; }

    private static WalletProfile Wallet => Profile.Wallet;

    private static LiveManager Lives => LiveManager.Instance ?? throw new InvalidOperationException("This scene has no life timers.");

    private static BoosterManager Boosters =>
        BoosterManager.Instance ?? throw new InvalidOperationException("This scene has no booster timers.");

    public static void LoadProfile()
    {
        Local.Value.Profile = ReadProfile();
        if (Wallet.ConfirmedPassword != "")
            SaveWallet();
    }

    /// <summary>
    /// Forgets the confirmed address whose password was lost with the damaged credential store: the address can then be
    /// confirmed again by a mailed code, which the settings refuse to an address that is confirmed, from the address's step.
    /// </summary>
    /// <returns>Whether it did.</returns>
    public static bool ForgetLostEmailLogin()
    {
        var address = Wallet.ConfirmedEmailAddress;
        if (address == "" || CredentialStore.Load(address) is not null || !CredentialStore.FoundDamaged)
            return false;
        Log.Warning("ProfileHelper - the confirmed address's password was lost, so the address is to be confirmed again");
        (Wallet.ConfirmedEmailAddress, Wallet.CodeEmailAddress, Wallet.EmailSentDate) = ("", "", 0);
        SaveWallet();
        return true;
    }

    /// <summary>Forgets everything saved. The room files go too: their key is made from an id in the preferences.</summary>
    public static void StartNewGame()
    {
        Stores.Preferences.DeleteAll();
        BinaryDataManager.DeleteAll();
        EncryptionUtility.RenewKey();
        LoadProfile();
        if (PiggyBankManager.HasInstance)
            PiggyBankManager.Instance.Reload();
    }

    /// <summary>
    /// Brings an end time of the wallet's no further than its whole length from now, and saves it when it moves: a clock set back
    /// leaves a saved end time further away, and a wait cannot have grown.
    /// </summary>
    /// <param name="length">None or less leaves the end time as it is, as its length is not known.</param>
    /// <returns>The end time, moved or not.</returns>
    public static long KeepWithinLength(long endTicks, TimeSpan length, DateTime now, Action<long> store)
    {
        var latest = now.Add(length).Ticks;
        if (length <= TimeSpan.Zero || endTicks <= latest)
            return endTicks;
        store(latest);
        SaveWallet();
        return latest;
    }

    public static void SaveWallet()
    {
        CredentialStore.TakeLegacyPassword(Wallet);
        Save(StorageManager.Wallet, Wallet, OnWalletSaved);
    }

    /// <summary>Saves nothing until a level is won: the absent key is how a fresh install is told.</summary>
    public static void SaveLevelMode()
    {
        if (Profile.Level.CurrentLevelId != 0)
            Save(StorageManager.LevelMode, Profile.Level, OnLevelSaved);
    }

    /// <summary>Saves nothing until the first pack is finished.</summary>
    public static void SaveStoryMode()
    {
        if (Profile.Story.CurrentPack != 0)
            Save(StorageManager.StoryMode, Profile.Story, OnStorySaved);
    }

    public static void LevelCompleted()
    {
        Profile.Level.CurrentLevelId++;
        SaveLevelMode();
    }

    public static bool CanSetCoin(int value) => Wallet.CoinCount >= value;

    /// <returns>False, with nothing changed, when there are too few coins to take.</returns>
    public static bool SetCoins(int value, bool add, bool updateUI)
    {
        if (!add && !CanSetCoin(value))
            return false;
        Wallet.CoinCount += Signed(value, add);
        SaveWallet();
        OnCoinValueChange?.Invoke(value, add, updateUI);
        return true;
    }

    public static void SetLives(int value, bool add, bool updateUI)
    {
        if (Wallet.Live.UnlimitedLive.IsUnlimitedOn)
            return;
        Wallet.Live.LiveCount += Signed(value, add);
        OnLiveValueChanged?.Invoke();
        CheckLive();
        OnLiveValueChange?.Invoke(value, add, updateUI);
        SaveWallet();
    }

    public static void CheckLive()
    {
        if (Wallet.Live.LiveCount < Wallet.Live.LiveCountFull)
            return;
        Wallet.Live.LiveCount = Wallet.Live.LiveCountFull;
        WalletOverlayUiPage.Instance?.FilledLiveCount();
    }

    public static void SetStars(int value, bool add, bool updateUI)
    {
        Wallet.StarsCount += Signed(value, add);
        SaveWallet();
        OnStarsValueChange?.Invoke(value, add, updateUI);
    }

    public static void SetRocketBooster(int value, bool add) => SetItem(GameplayItem.Rocket, value, add);

    public static void SetBombBooster(int value, bool add) => SetItem(GameplayItem.Bomb, value, add);

    public static void SetRainbowBooster(int value, bool add) => SetItem(GameplayItem.Rainbow, value, add);

    public static void SetItem(GameplayItem item, int value, bool add)
    {
        Wallet.Add(item, Signed(value, add));
        SaveWallet();
    }

    /// <summary>Counts quest stars towards the current chest.</summary>
    public static void SetPlayedQuest(int value, bool add, bool updateUI)
    {
        Log.Info("Chest >> SetPlayedQuest ");
        var chests = ManagersSingleton.Managers?.RewardManager;
        var before = Wallet.Reward.PlayedQuestCount;
        Wallet.Reward.PlayedQuestCount += Signed(value, add);
        if (add)
        {
            Log.Info($"Chest >> SetPlayedQuest >> add played quest count = {before} and cost = {chests?.CurrentChest.Cost} ");
            Wallet.Reward.IsGettingRewardForThisPlayedQuest = false;
            chests?.WinChestIfFull();
        }

        SaveWallet();
        OnPlayedQuestValueChange?.Invoke(value, add, updateUI);
    }

    public static void SetCameraPos(Vector3 position)
    {
        Wallet.IdleInfo.CameraPos = position;
        SaveWallet();
    }

    /// <summary>Grants one reward. The caller saves the wallet when it has granted them all.</summary>
    public static void AddReward(Reward reward, bool updateCoinUI)
    {
        switch (reward.RewardType)
        {
            case RewardType.Coins:
                Wallet.CoinCount += reward.Amount;
                OnCoinValueChange?.Invoke(reward.Amount, true, updateCoinUI);
                break;
            case RewardType.Live:
                SetLives(1, add: true, updateUI: true);
                break;
            case var _ when reward.Item is { } item:
                Wallet.Add(item, reward.Amount);
                break;
            case RewardType.InfiniteLive:
                Lives.RunUnlimitedLive(reward.Amount / 60f);
                break;
            case RewardType.InfiniteRocket:
                Boosters.ActiveUnlimitedRocket(reward.Amount * 60, add: true);
                break;
            case RewardType.InfiniteBomb:
                Boosters.ActiveUnlimitedBomb(reward.Amount * 60, add: true);
                break;
            case RewardType.InfiniteBall:
                Boosters.ActiveUnlimitedRainbow(reward.Amount * 60, add: true);
                break;
            case RewardType.multiplierToken:
                Boosters.ActiveUnlimitedMultiplierToken(reward.Amount * 60, reward.MultiplierAmount, add: true);
                break;
        }
    }

    private static int Signed(int value, bool add) => add ? value : -value;

    private static ProfileModel ReadProfile() => new()
    {
        Level = StorageManager.LoadRecord<LevelProfile>(StorageManager.LevelMode),
        Wallet = StorageManager.LoadRecord<WalletProfile>(StorageManager.Wallet),
        Story = StorageManager.LoadRecord<StoryProfile>(StorageManager.StoryMode),
    };

    private static void Save(string key, object record, Action? saved)
    {
        if (StorageManager.SaveRecord(key, record))
            saved?.Invoke();
    }

    private sealed class State
    {
        public ProfileModel? Profile;
        public ValueChange? CoinChange, LiveChange, StarsChange, QuestChange;
        public Action? LiveChanged, WalletSaved, StorySaved, LevelSaved, DesignsSaved;
    }
}
