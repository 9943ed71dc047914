using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Economy.Offers;
using Tessivane.Game.Economy.PiggyBank;
using Tessivane.Game.Events.BakeOff;
using Tessivane.Game.Events.Butler;
using Tessivane.Game.Events.MegaRainbow;
using Tessivane.Game.Events.PillowCarnival;
using Tessivane.Game.Events.TreasureHunter;

namespace Tessivane.Game.App.PlayerProfile;

/// <summary>What the player owns and has seen. Dates are UTC ticks unless they say otherwise.</summary>
public sealed class WalletProfile
{
    public int CoinCount { get; set; }
    public int StarsCount { get; set; }
    public Live Live { get; set; } = new();
    public Booster Rocket { get; set; } = new();
    public Booster Bomb { get; set; } = new();
    public Booster Rainbow { get; set; } = new();
    public MultiplierToken multiplierToken { get; set; } = new();
    public int HammerHelperCount { get; set; }
    public int HandHelperCount { get; set; }
    public int BroomHelperCount { get; set; }
    public RewardProfile Reward { get; set; } = new();

    /// <summary>The day of the daily bonus cycle; 0 before it starts.</summary>
    public int DailyRewardDay { get; set; }

    /// <summary>The moment from which the next daily bonus may be taken.</summary>
    public long DailyRewardLastReceived { get; set; }

    /// <summary>The moment from which the next free spin may be taken.</summary>
    public long WheelOfFortuneRewardLastReceived { get; set; }

    public bool HasRatedGame { get; set; }
    public bool HasSeenFirstRateGame { get; set; }
    public bool HasSeenSecondRateGame { get; set; }
    public int UpdateRewardVersion { get; set; }
    public bool GotInstagramReward { get; set; }
    public bool GotTelegramReward { get; set; }
    public string ConfirmedEmailAddress { get; set; } = "";

    /// <summary>Always saved empty. A value found in an old record moves to the <see cref="CredentialStore"/>.</summary>
    public string ConfirmedPassword { get; set; } = "";

    public string CodeEmailAddress { get; set; } = "";
    public long EmailSentDate { get; set; }
    public string DisplayName { get; set; } = "";
    public IdleProfile IdleInfo { get; set; } = new();

    /// <summary>The highest content group unlocked.</summary>
    public int EnabledGroup { get; set; }

    /// <summary>The last quest pack that the installed content allows.</summary>
    public int EnabledPack { get; set; } = 246;

    /// <summary>The last level that the installed content allows.</summary>
    public int EnabledLevel { get; set; } = 450;

    public int CurrentGroup { get; set; }
    public List<string> TutorialsDone { get; set; } = [];
    public ButlerEventData ButlerData { get; set; } = new();
    public MegaRainbowData MegaRainbowData { get; set; } = new();
    public TreasureHunterData TreasureHunterData { get; set; } = new();
    public BakeOffData BakeOffData { get; set; } = new();
    public PillowCarnivalData PillowCarnivalData { get; set; } = new();
    public List<string> QuestEventsDone { get; set; } = [];
    public List<string> QuestEventsRewards { get; set; } = [];
    public ShopOffersData ShopOffersData { get; set; } = new();
    public FriendsData FriendsData { get; set; } = new();

    /// <summary>What the daily bonus and the wheel store when they are taken: the start of tomorrow, in local ticks.</summary>
    public static long NextMidnight => Clock.Now.Date.AddDays(1).Ticks;

    public int CountOf(GameplayItem item) => item switch
    {
        GameplayItem.Hammer => HammerHelperCount,
        GameplayItem.Hand => HandHelperCount,
        GameplayItem.Broom => BroomHelperCount,
        _ => BoosterOf(item).BoosterCount,
    };

    public Booster BoosterOf(GameplayItem item) => item switch
    {
        GameplayItem.Rocket => Rocket,
        GameplayItem.Bomb => Bomb,
        GameplayItem.Rainbow => Rainbow,
        _ => throw new ArgumentOutOfRangeException(nameof(item), item, "Not a start booster."),
    };

    /// <summary>Changes the stock of a booster or helper, without saving.</summary>
    public void Add(GameplayItem item, int count)
    {
        if (item == GameplayItem.Hammer)
            HammerHelperCount += count;
        else if (item == GameplayItem.Hand)
            HandHelperCount += count;
        else if (item == GameplayItem.Broom)
            BroomHelperCount += count;
        else
            BoosterOf(item).Add(count);
    }

    public bool HasDoneQuestEvent(string eventName) => QuestEventsDone.Contains(eventName);

    public bool HasAcceptedQuestEventReward(string eventName) => QuestEventsRewards.Contains(eventName);

    public bool HasWheelOfFortune() => HasPassed(WithinADay(WheelOfFortuneRewardLastReceived, next => WheelOfFortuneRewardLastReceived = next));

    public bool PiggyBankIsActive() => PiggyBankManager.HasInstance
        && PiggyBankManager.Instance.State.status != PiggyBankStatus.Cooldown
        && ProfileHelper.Profile.Level.LevelNumber >= PiggyBankManager.Instance.Config.FirstShowAfterLevel;

    public bool HasUpdateReward() => UpdateRewardVersion > 0 && UpdateRewardVersion < AppInfo.VersionNumber;

    /// <param name="setRewardDay">Starts the cycle, from tomorrow, if it has not started.</param>
    public bool HasDailyReward(bool setRewardDay)
    {
        if (DailyRewardDay != 0 || !setRewardDay)
            return DailyRewardDay > 0 && HasPassed(WithinADay(DailyRewardLastReceived, next => DailyRewardLastReceived = next));

        Log.Warning("Daily reward day is 0!");
        DailyRewardDay = 1;
        DailyRewardLastReceived = NextMidnight;
        ProfileHelper.SaveWallet();
        return false;
    }

    /// <summary>
    /// Brings a stored midnight no later than the one a claim now would store: a clock set back leaves it further away, and the
    /// wait for the next gift or spin cannot have grown past a day.
    /// </summary>
    private static long WithinADay(long midnight, Action<long> store) =>
        ProfileHelper.KeepWithinLength(midnight, TimeSpan.FromDays(1), Clock.Now.Date, store);

    /// <summary>West of UTC the UTC clock passes a local midnight hours early, so both clocks must have passed it.</summary>
    private static bool HasPassed(long midnight) => midnight < Math.Min(Clock.UtcNow.Ticks, Clock.Now.Ticks);
}
