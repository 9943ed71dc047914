using Tessivane.Protocol.Payloads;

namespace Tessivane.Protocol.Records;

public sealed record ChatMessage
{
    public string ChannelId { get; init; } = "";
    public string GroupId { get; init; } = "";
    public string MessageId { get; init; } = "";

    /// <summary>One of <see cref="ChatCode"/>.</summary>
    public int Code { get; init; }

    /// <summary>The writer, or the member whom a membership line is about.</summary>
    public string SenderId { get; init; } = "";

    public string Username { get; init; } = "";

    /// <summary>The JSON of a <see cref="ChatContent"/>; an empty object in a membership line.</summary>
    public string Content { get; init; } = "";

    /// <summary>UTC with whole seconds, like "2027-03-20T21:30:00Z".</summary>
    public string CreateTime { get; init; } = "";

    public string UpdateTime { get; init; } = "";

    /// <summary>False for an update, which is not a line of the history but a change to one.</summary>
    public bool Persistent => Code != ChatCode.Updated;
}
