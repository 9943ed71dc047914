/*
 * Keeps messages in order with a running total of their length, and raises Changed after each
 * addition so that a view can refresh. Outgrowing the limit leads back to the header alone.
 */
using System.Text;

namespace Tessivane.Game.DevTools.Console;

/// <summary>The console's text: coloured messages, which start over once they have grown too long.</summary>
public sealed class LogText
{
    public const int MaxLength = 1_000_000;

    private static readonly Message Header = new("white", "Log:");

    private readonly List<Message> _messages = [];
    /// <summary>
    /// Counts tags and line break as well: "x" in red adds 21.
    /// </summary>
    private int _length;

    public event Action? Changed;

    public IReadOnlyList<Message> Messages => _messages;

    public void Append(string color, string text)
    {
        // Checked before adding, so the total may pass the limit by one message.
        if (_length > MaxLength)
            Clear();
        else
            Add(new Message(color, text));
    }

    public void Clear()
    {
        _messages.Clear();
        _length = 0;
        Add(Header);
    }

    public override string ToString() => new StringBuilder(_length).AppendJoin("", _messages).ToString();

    private void Add(Message message)
    {
        _messages.Add(message);
        _length += message.ToString().Length;
        Changed?.Invoke();
    }

    public sealed record Message(string Color, string Text)
    {
        public override string ToString() => $"<color={Color}>{Text}</color>\n";
    }
}
