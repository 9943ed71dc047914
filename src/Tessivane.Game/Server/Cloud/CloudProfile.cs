namespace Tessivane;

/// <summary>A downloaded cloud copy, every record of which has been read.</summary>
public sealed class CloudProfile
{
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
    public void Commit()
    {
        var walletText = TakeOutLegacyPassword() || _walletText is null ? StorageManager.ToJson(Wallet) : _walletText;
        var profile = ProfileHelper.Profile;
        (profile.Story, profile.Level, profile.Wallet) = (Story, Level, Wallet);
        Store(StorageManager.StoryMode, _storyText);
        Store(StorageManager.LevelMode, _levelText);
        Store(StorageManager.Wallet, walletText);
        Designs.Restore();
        Log.Info("Loading server data into profile finished.");
    }

    private static void Store(string key, string? text)
    {
        if (text is null)
            Stores.Preferences.Delete(key);
        else
            StorageManager.Save(key, text);
    }

    private bool TakeOutLegacyPassword()
    {
        if (Wallet.ConfirmedPassword == "")
            return false;
        CredentialStore.Save(Wallet.ConfirmedEmailAddress, Wallet.ConfirmedPassword);
        Wallet.ConfirmedPassword = "";
        return true;
    }
}
