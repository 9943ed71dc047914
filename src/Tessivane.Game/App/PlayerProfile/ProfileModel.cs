namespace Tessivane.Game.App.PlayerProfile;

/// <summary>The player's progress: three records, each saved on its own. Their property names are the keys of the saved JSON.</summary>
public sealed class ProfileModel
{
    public LevelProfile Level { get; set; } = new();
    public WalletProfile Wallet { get; set; } = new();
    public StoryProfile Story { get; set; } = new();
}
