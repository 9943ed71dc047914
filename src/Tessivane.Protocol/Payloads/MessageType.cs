/*
 * Tells how to read ChatContent.Message; it is written as the member's name, so renaming one
 * changes the JSON.
 */
using System.Text.Json.Serialization;

namespace Tessivane.Protocol.Payloads;

[JsonConverter(typeof(JsonStringEnumConverter<MessageType>))]
public enum MessageType
{
    Message,
    Lives,
    Emoji,
}
