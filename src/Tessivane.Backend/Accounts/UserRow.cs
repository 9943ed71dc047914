using Tessivane.Protocol;
using Tessivane.Protocol.Payloads;
using Tessivane.Protocol.Records;

namespace Tessivane.Backend.Accounts;

/// <summary>A row of "users", with the state that it has in a clan or a friends list when it was read through one.</summary>
internal sealed class UserRow
{
    public string Id { get; init; } = "";
    public string Username { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public string AvatarUrl { get; init; } = "";
    public int Level { get; init; }
    public bool ForceDownload { get; init; }
    public bool IsQa { get; init; }
    public string? SocketId { get; init; }
    public int State { get; set; }
    public string UpdateTime { get; init; } = "";

    public ServerUser ToUser() => new()
    {
        Id = Id,
        Username = Username,
        DisplayName = DisplayName,
        AvatarUrl = AvatarUrl,
        Online = SocketId is not null,
        Metadata = ServerJson.Write(new UserMetaData(ForceDownload, Level)),
    };
}
