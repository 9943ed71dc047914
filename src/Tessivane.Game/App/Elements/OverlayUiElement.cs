/*
 * Moves a widget between an outside, an inside and a special position, one tween at a time. Each
 * public move builds a tween on the node and hands it to the private Move, which kills the last
 * one. State and destination change there at once, before the tween has played.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Tweening;

namespace Tessivane.Game.App.Elements;

/// <summary>Slides up and down between two positions, and can park at a third to close a gap.</summary>
public sealed class OverlayUiElement(Vector2 inScene, Vector2 outScene) : UiElement
{
    private Tween? _move;

    public Vector2 ElemanPosInScene { get; set; } = inScene;
    public Vector2 ElemanPosOutScene { get; set; } = outScene;
    public Vector2 ElementPosSpecial { get; set; } = inScene;

    /// <summary>Where it is going or resting.</summary>
    public MoveState MoveState { get; private set; } = MoveState.Out;

    public Vector2 Destination { get; private set; } = outScene;

    public override float DurationOfActivingAnimation => CalculateTime(ElemanPosOutScene, ElemanPosInScene);

    public void SetDelayAndMoveIn(float value)
    {
        MoveInDelay = value;
        MoveIn();
    }

    public override void MoveIn()
    {
        // MoveYTo leaves X alone, so this jump also sets the column; it makes the full-path
        // duration fit too.
        Node.Position = ElemanPosOutScene;
        Move(MoveState.In, ElemanPosInScene, Node.MoveYTo(ElemanPosInScene.Y, DurationOfActivingAnimation).Delayed(MoveInDelay));
    }

    /// <summary>
    /// Only Y is animated; X takes its outside value on completion.
    /// </summary>
    public override void MoveOut() => Move(
        MoveState.Out,
        ElemanPosOutScene,
        Node.MoveYTo(ElemanPosOutScene.Y, TimeTo(ElemanPosOutScene)).OnComplete(() => Node.Position = ElemanPosOutScene));

    public void MoveToSpecial(float x)
    {
        var destination = ElementPosSpecial with { X = x };
        // From another height it jumps to column x and travels vertically; at the same height it
        // slides sideways.
        if (Node.Y != destination.Y)
            Node.X = x;
        Move(MoveState.Special, destination, Node.MoveTo(destination, TimeTo(ElementPosSpecial)));
    }

    public void MoveToLocal()
    {
        // Within one unit of its own column it waits 0.3 first; a sideways return starts at once.
        var delay = Math.Abs(Node.X - ElemanPosInScene.X) < 1 ? 0.3f : 0;
        Move(MoveState.In, ElemanPosInScene, Node.MoveTo(ElemanPosInScene, TimeTo(ElemanPosInScene)).Delayed(delay));
    }

    protected override void OnWake()
    {
        // A move requested before waking keeps the position it has set.
        if (_move is null)
            Node.Position = ElemanPosOutScene;
    }

    private float TimeTo(Vector2 position) => CalculateTime(Node.Position, position);

    private void Move(MoveState state, Vector2 destination, Tween tween)
    {
        _move?.Kill();
        (MoveState, Destination, _move) = (state, destination, tween);
    }
}
