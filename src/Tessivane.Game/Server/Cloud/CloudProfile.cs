using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.App.Storage;
using Tessivane.Game.Home.Rooms;
using Tessivane.Protocol;
using Tessivane.Protocol.Client;

namespace Tessivane.Game.Server.Cloud;

/// <summary>A downloaded cloud copy, every record of which has been read.</summary>
public sealed class CloudProfile
{
    /// <summary>
    /// The records that the copy holds, one stored object each: the key of each here, and in the copy. The designs' key names the
    /// room files, which hold them.
    /// </summary>
    public static readonly IReadOnlyList<(string Local, string Cloud)> Records =
    [
        (StorageManager.StoryMode, CloudSave.StoryKey), (StorageManager.LevelMode, CloudSave.LevelKey),
        (StorageManager.Wallet, CloudSave.WalletKey), (BoughtDesigns.StandInKey, CloudSave.DesignsKey),
    ];

    private readonly string? _storyText;
    private readonly string? _levelText;
    private readonly string? _walletText;

    /// <summary>
    /// An absent story or level is a fresh one. With no wallet to restore, the local one stays. A copy made before the designs
    /// were carried has none, and restores none.
    /// </summary>
    /// <exception cref="ServerException">A record cannot be read.</exception>
    public CloudProfile(string? story, string? level, string? wallet, string? designs)
    {
        (_storyText, _levelText, _walletText) = (story, level, wallet);
        Designs = designs is null ? new BoughtDesigns() : Parse<BoughtDesigns>(designs);
        Story = story is null ? new StoryProfile() : Parse<StoryProfile>(story);
        Level = level is null ? new LevelProfile() : Parse<LevelProfile>(level);
        Wallet = wallet is null ? ProfileHelper.Profile.Wallet : Parse<WalletProfile>(wallet);
    }

    public StoryProfile Story { get; }
    public LevelProfile Level { get; }
    public WalletProfile Wallet { get; }
    public BoughtDesigns Designs { get; }

    public static T Parse<T>(string text) =>
        StorageManager.FromJson<T>(text) ?? throw new ServerException($"The cloud copy's {typeof(T).Name} cannot be read.");

    /// <summary>Makes it the local profile. No save event is raised, so no upload follows.</summary>
    public void Commit() => Commit(Records.Select(record => record.Local));

    /// <summary>Makes these records, by their keys in the preferences, the local ones, and the others stay.</summary>
    public void Commit(IEnumerable<string> keys)
    {
        var profile = ProfileHelper.Profile;
        foreach (var key in keys)
        {
            switch (key)
            {
                case StorageManager.StoryMode:
                    profile.Story = Story;
                    Store(key, _storyText);
                    break;
                case StorageManager.LevelMode:
                    profile.Level = Level;
                    Store(key, _levelText);
                    break;
                case StorageManager.Wallet:
                    var walletText = CredentialStore.TakeLegacyPassword(Wallet) || _walletText is null
                        ? StorageManager.ToJson(Wallet)
                        : _walletText;
                    profile.Wallet = Wallet;
                    Store(key, walletText);
                    break;
                case BoughtDesigns.StandInKey:
                    Designs.Restore();
                    break;
            }

            StorageManager.SetStandsIn(key, false);
        }

        Log.Info("Loading server data into profile finished.");
    }

    private static void Store(string key, string? text)
    {
        if (text is null)
            Stores.Preferences.Delete(key);
        else
            StorageManager.Save(key, text);
    }
}
