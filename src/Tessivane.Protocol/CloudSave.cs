namespace Tessivane.Protocol;

/// <summary>Where the game keeps the copy of its profile on the server, one stored object to a record.</summary>
public static class CloudSave
{
    public const string Collection = "Game";
    public const string LevelKey = "Level";
    public const string StoryKey = "Story";
    public const string WalletKey = "Wallet";

    /// <summary>The designs bought with coins, which the room files of the device hold.</summary>
    public const string DesignsKey = "Designs";

    /// <summary>The field of the level record that counts the levels won.</summary>
    public const string LevelsWon = "CurrentLevelId";
}
