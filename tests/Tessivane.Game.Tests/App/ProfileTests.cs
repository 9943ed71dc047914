/*
 * Checks how the player's profile is saved, loaded, repaired and changed through ProfileHelper and
 * the stores beneath it. Each test gets a fresh bare app from the constructor and disposes of it
 * at the end. Tests of storage write raw JSON into the preferences and then load the profile or
 * restart the app; the rest change the wallet and read the result back from it.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Economy.Rewards;
using Tessivane.Game.Home.Progress;
using Tessivane.Game.Server.Cloud;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.App;

public sealed class ProfileTests : IDisposable
{
    private readonly GameDriver _game = BareApp.Start();

    /// <summary>
    /// Read through the game each time, because loading a profile or restarting may put another
    /// wallet object in its place.
    /// </summary>
    private WalletProfile Wallet => _game.Wallet;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_profile_survives_a_restart_and_records_with_no_progress_stay_unsaved()
    {
        ProfileHelper.SaveLevelMode();
        ProfileHelper.SaveStoryMode();
        // A level or story record that still holds its starting values writes no key at all.
        Assert.False(Stores.Preferences.Has("level") || Stores.Preferences.Has("storyMode"));

        Wallet.DisplayName = "ترانه";
        ProfileHelper.SetCameraPos(new Vector3(1.5f, 2, -10));
        ProfileHelper.LevelCompleted();
        (_game.Profile.Story.CurrentPack, _game.Profile.Story.NotificationIds.LiveNotificationID) = (2, 7);
        _game.Profile.Story.Fixable.FixableItem.RepairMans.Add(new RepairingAction { Rotaion = Quaternion.Identity });
        ProfileHelper.SaveStoryMode();
        var before = StorageManager.ToJson(_game.Profile);
        // Vectors and quaternions are stored by their components alone, without derived
        // properties.
        Assert.Contains("\"CameraPos\":{\"x\":1.5,\"y\":2,\"z\":-10}", before);
        Assert.Contains("\"Rotaion\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1}", before);
        // Only the value that progress has changed is written: one completed level gives the
        // number 1.
        Assert.Equal("""{"CurrentLevelId":1}""", StorageManager.Load("level", ""));

        BareApp.Restart(_game, TimeSpan.FromDays(1));
        // Comparing the whole profile as JSON covers each saved field, including those not named
        // above.
        Assert.Equal(before, StorageManager.ToJson(_game.Profile));
    }

    [Fact]
    public void Unknown_missing_and_null_keys_do_not_cost_the_wallet()
    {
        // The unknown key is skipped, the null list becomes an empty one, and keys that are
        // missing keep their defaults, such as 5 for full lives and 450 for the enabled level.
        Load("""{"CoinCount":70,"Future":[1],"Live":{"LiveCount":2},"TutorialsDone":null}""");
        Assert.Equal((70, 2, 5, 450), (Wallet.CoinCount, Wallet.Live.LiveCount, Wallet.Live.LiveCountFull, Wallet.EnabledLevel));
        Assert.Empty(Wallet.TutorialsDone);
    }

    [Fact]
    public void A_damaged_record_is_kept_once_before_a_fresh_one_replaces_it()
    {
        // The JSON is cut off. It is loaded twice but must be kept once, so the bare null that
        // follows takes the second place and the third stays empty.
        Load("""{"CoinCount":9""");
        ProfileHelper.LoadProfile();
        Load("null");
        ProfileHelper.SaveWallet();
        Assert.Equal(0, Wallet.CoinCount);
        var kept = Enumerable.Range(1, 3).Select(n => StorageManager.Load($"wallet.damaged-{n}", ""));
        Assert.Equal(["""{"CoinCount":9""", "null", ""], kept);
    }

    /// <summary>Checked before anything else saves the wallet, which would take the password out too.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_password_in_an_old_wallet_moves_to_the_credential_store_whether_saved_here_or_in_the_cloud_copy(bool fromCopy)
    {
        const string OldWallet = """{"ConfirmedEmailAddress":"t@example.com","ConfirmedPassword":"pomegranate"}""";
        if (fromCopy)
        {
            // The cloud path commits the old wallet into the running game, while the other path
            // puts it in the preferences and restarts.
            new CloudProfile(story: null, level: null, wallet: OldWallet, designs: null).Commit();
        }
        else
        {
            Stores.Preferences.SetString("wallet", OldWallet);
            BareApp.Restart(_game);
        }

        // The password leaves the wallet for the credential store under the e-mail address, which
        // itself stays in the wallet.
        Assert.Equal(("pomegranate", "t@example.com"), (CredentialStore.Load("t@example.com"), Wallet.ConfirmedEmailAddress));
        Assert.DoesNotContain("pomegranate", Stores.Preferences.GetString("wallet"));
        // Gives the game a moment to write before each file in the data folder, and then the
        // recent log, is searched for the password.
        _game.Run(0.1f);
        Assert.All(Directory.GetFiles(Stores.DataFolder), file => Assert.DoesNotContain("pomegranate", File.ReadAllText(file)));
        Assert.DoesNotContain(_game.Host.RecentLog, line => line.Message.Contains("pomegranate"));
    }

    [Fact]
    public void Coins_cannot_be_overspent_and_a_negative_booster_stock_counts_as_two()
    {
        var changes = new List<int>();
        ProfileHelper.OnCoinValueChange += (value, _, _) => changes.Add(value);
        (Wallet.CoinCount, Wallet.Rocket.BoosterCount) = (50, -1);
        // One coin too many is refused and raises no event; spending all 50 works. The event
        // carries the amount spent, so one entry of 50 is expected and not the new balance of 0.
        Assert.False(ProfileHelper.SetCoins(51, false, true));
        Assert.True(ProfileHelper.SetCoins(50, false, true));
        ProfileHelper.SetRocketBooster(1, true);
        Assert.Equal([50], changes);
        // A stock of -1 counts as 2, so adding one rocket makes 3.
        Assert.Equal((0, 3), (Wallet.CoinCount, Wallet.Rocket.BoosterCount));
    }

    [Fact]
    public void Lives_stop_at_full_and_do_not_change_while_unlimited()
    {
        ProfileHelper.SetLives(3, false, true);
        ProfileHelper.AddReward(new Reward(RewardType.Live, 4), true);
        Assert.Equal(3, Wallet.Live.LiveCount);
        // Adding 4 to the 3 lives would make 7, but the count stops at 5; while lives are
        // unlimited, taking one away leaves it there.
        ProfileHelper.SetLives(4, true, true);
        Wallet.Live.UnlimitedLive.IsUnlimitedOn = true;
        ProfileHelper.SetLives(1, false, true);
        Assert.Equal(5, Wallet.Live.LiveCount);
    }

    [Fact]
    public void The_daily_bonus_starts_from_tomorrow()
    {
        // All three calls are made, as each must return false for the next to run; none may grant
        // the bonus on the first day.
        Assert.False(Wallet.HasDailyReward(false) || Wallet.HasDailyReward(true) || Wallet.HasDailyReward(true));
        BareApp.Restart(_game, TimeSpan.FromDays(1));
        Assert.True(Wallet.HasDailyReward(false));
    }

    /// <summary>
    /// The second group begins at pack 247, so 246 still belongs to the group that starts at 1.
    /// Pack 712 gives 0 for both group and first pack.
    /// </summary>
    [Theory]
    [InlineData(246, 0, 1)]
    [InlineData(247, 1, 247)]
    [InlineData(712, 0, 0)]
    public void Packs_fall_into_groups(int pack, int group, int first) =>
        Assert.Equal((group, first), (new StoryGameConfig().GetGroupFromPack(pack), new StoryGameConfig().GetFirstPackNumber(pack)));

    private static void Load(string wallet)
    {
        // Goes past the wallet's own saving, so a test can feed in JSON that the game would not
        // write.
        Stores.Preferences.SetString("wallet", wallet);
        ProfileHelper.LoadProfile();
    }
}
