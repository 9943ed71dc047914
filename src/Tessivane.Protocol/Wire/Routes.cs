namespace Tessivane.Protocol.Wire;

/// <summary>The names on the wire that are not a <see cref="Call{TRequest, TReply}"/>.</summary>
internal static class Routes
{
    public const string ServerKeyHeader = "X-Server-Key";
    public const string Manifest = "v1/content/manifest";
    public const string File = "v1/content/file";
    public const string Socket = "v1/socket";

    public const string Hello = nameof(Hello);
    public const string JoinChat = nameof(JoinChat);
    public const string WriteChat = nameof(WriteChat);
    public const string OnMessage = nameof(OnMessage);
    public const string OnNotification = nameof(OnNotification);
}
