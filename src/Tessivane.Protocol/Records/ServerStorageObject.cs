namespace Tessivane.Protocol.Records;

public sealed record ServerStorageObject
{
    public const int NoRead = 0;
    public const int OwnerRead = 1;
    public const int PublicRead = 2;

    public string Collection { get; init; } = "";
    public string Key { get; init; } = "";

    /// <summary>The owner; empty for the server's own records.</summary>
    public string UserId { get; init; } = "";

    /// <summary>Exactly the text that was written.</summary>
    public string Value { get; init; } = "";

    /// <summary>Changes with every write.</summary>
    public string Version { get; init; } = "";

    public int PermissionRead { get; init; }

    /// <summary>1 when its owner may write it, 0 when only an operator may.</summary>
    public int PermissionWrite => UserId.Length > 0 ? 1 : 0;
}
