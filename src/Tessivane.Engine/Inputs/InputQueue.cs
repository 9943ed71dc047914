/*
 * Buffers window events and turns them into the input state of one step. The public methods only
 * enqueue; nothing changes until Host calls Advance, which clears the last step's values and
 * applies events in order until a press or release ends the step. PointerRouter and Input then
 * read the result, so Advance has to run before them. Keys and text go to the focused text field
 * if there is one, and otherwise keys land in Keys for polling.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Ui;

namespace Tessivane.Engine.Inputs;

/// <summary>
/// Input as the window reports it, let into the game a step at a time. However fast a click is, its press and its release fall in
/// different steps, and any movement between them in a step of its own.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<Event> _events = new();

    private enum Kind
    {
        Move,
        Press,
        Release,
        Cancel,
        Wheel,
        Key,
        Text,
    }

    internal Vector2 Position { get; private set; }

    internal Vector2 Delta { get; private set; }

    internal bool IsDown { get; private set; }

    internal bool WentDown { get; private set; }

    internal bool WentUp { get; private set; }

    /// <summary>The finger went up because the window lost it, which is no click.</summary>
    internal bool WasCancelled { get; private set; }

    internal float Wheel { get; private set; }

    internal HashSet<Key> Keys { get; } = [];

    public void Move(Vector2 position) => _events.Enqueue(new Event(Kind.Move, position));

    public void Press(Vector2 position) => _events.Enqueue(new Event(Kind.Press, position));

    public void Release(Vector2 position) => _events.Enqueue(new Event(Kind.Release, position));

    public void Roll(Vector2 position, float notches) => _events.Enqueue(new Event(Kind.Wheel, position, notches));

    public void PressKey(Key key) => _events.Enqueue(new Event(Kind.Key, Key: key));

    public void Type(string text) => _events.Enqueue(new Event(Kind.Text, Text: text));

    internal void Cancel() => _events.Enqueue(new Event(Kind.Cancel));

    internal void Advance()
    {
        (Delta, Wheel, WentDown, WentUp, WasCancelled) = (default, 0, false, false, false);
        Keys.Clear();
        // A press or release ends the step, and a release also waits while this step has movement.
        // With the finger down at (0, 0), a queued move to (10, 0) and a release there take two
        // steps: the first has Delta (10, 0), the second only WentUp. A cancel does not wait for
        // movement.
        while (!WentDown && !WentUp && _events.TryPeek(out var next) && !(next.Kind == Kind.Release && Delta != default))
            Apply(_events.Dequeue());
    }

    private void Apply(Event input)
    {
        switch (input.Kind)
        {
            // Moves in one step add up: from x 10 to 15 and then 12 gives a Delta of 2. With the
            // finger up they are dropped, and Position stays.
            case Kind.Move when IsDown:
                (Delta, Position) = (Delta + input.Position - Position, input.Position);
                break;
            case Kind.Press when !IsDown:
                (Position, IsDown, WentDown) = (input.Position, true, true);
                break;
            case Kind.Release when IsDown:
                (Position, IsDown, WentUp) = (input.Position, false, true);
                break;
            case Kind.Cancel when IsDown:
                (IsDown, WentUp, WasCancelled) = (false, true, true);
                break;
            case Kind.Wheel when !IsDown:
                (Position, Wheel) = (input.Position, Wheel + input.Notches);
                break;
            case Kind.Key or Kind.Text:
                Deliver(input);
                break;
        }
    }

    private void Deliver(Event input)
    {
        // Looked up again for each event, because an earlier one in the same step may have moved
        // the focus. Back only leaves the field and stays out of Keys, so the same press does not
        // also count as BackPressed.
        var field = TextField.Focused is { Interactable: true } focused ? focused : null;
        if (input.Kind == Kind.Text)
            Log.Guard(() => field?.Type(input.Text));
        else if (field is null)
            Keys.Add(input.Key);
        else if (input.Key != Key.Back)
            Log.Guard(() => field.Press(input.Key));
        else
            Log.Guard(static () => TextField.MoveFocus(null));
    }

    private readonly record struct Event(Kind Kind, Vector2 Position = default, float Notches = 0, Key Key = default, string Text = "");
}
