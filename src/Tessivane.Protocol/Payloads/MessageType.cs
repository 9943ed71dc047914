using System.Text.Json.Serialization;

namespace Tessivane.Protocol;

[JsonConverter(typeof(JsonStringEnumConverter<MessageType>))]
public enum MessageType
{
    Message,
    Lives,
    Emoji,
}
