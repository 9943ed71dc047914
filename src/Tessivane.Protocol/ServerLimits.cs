namespace Tessivane.Protocol;

/// <summary>What the server accepts; anything beyond is refused with 400. Lengths count UTF-16 units.</summary>
public static class ServerLimits
{
    public const int MinDisplayName = 2;
    public const int DisplayName = 24;
    public const int MinGroupName = 3;
    public const int GroupName = 24;
    public const int GroupDescription = 200;
    public const int GroupMembers = 30;
    public const int ChatText = 500;
    public const int LivesHelpers = 5;
    /// <summary>A stored value's most bytes, in UTF-8 as it is stored.</summary>
    public const int StorageValue = 512 * 1024;

    /// <summary>The most entries that one call lists or names.</summary>
    public const int Page = 100;
}
