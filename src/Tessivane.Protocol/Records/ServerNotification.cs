/*
 * Carries a notice whose Code tells what happened and so how to read the names in Content.
 */
using Tessivane.Protocol.Payloads;

namespace Tessivane.Protocol.Records;

public sealed record ServerNotification
{
    /// <summary>
    /// Here the content's DisplayName is the helper's; for KickedFromClan it is the clan's.
    /// </summary>
    public const int LifeReceived = 101;
    public const int KickedFromClan = 102;

    public string Id { get; init; } = "";
    public string Subject { get; init; } = "";

    /// <summary>The JSON of a <see cref="MailClanNotificationData"/>.</summary>
    public string Content { get; init; } = "";

    public int Code { get; init; }
    public string SenderId { get; init; } = "";
    public string CreateTime { get; init; } = "";
    /// <summary>
    /// JSON without this key reads as true.
    /// </summary>
    public bool Persistent { get; init; } = true;
}
