using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;

namespace Tessivane.Game.App.Elements;

/// <summary>Slides in to where its widget is laid out, from this far away.</summary>
public sealed class MovableUiElement(float x, float y) : BaseUiElement
{
    private Vector2? _inScene;
    private bool _hasMoved;

    public Vector2 ElemanPosInScene
    {
        get => _inScene ??= Node.Position;
        set => _inScene = value;
    }

    public Vector2 ElemanPosOutScene => ElemanPosInScene + new Vector2(x, y);

    public override float DurationOfActivingAnimation => CalculateTime(default, new Vector2(x, y));

    /// <summary>For a widget pinned by its middle to the left or bottom edge: it comes in from just beyond that edge.</summary>
    /// <param name="lengthBehind">The room that other things take between the edge and it.</param>
    public static MovableUiElement Automatic(DimensionsMovement dimensionMove, float width, float lengthBehind, Vector2 padding)
    {
        const float Clearance = 10;
        var axis = dimensionMove == DimensionsMovement.X ? Vector2.UnitX : Vector2.UnitY;
        var inScene = padding + axis * (lengthBehind + width / 2);
        var away = -axis * (inScene + new Vector2(width / 2 + Clearance));
        return new MovableUiElement(away.X, away.Y) { ElemanPosInScene = inScene };
    }

    public override void MoveIn()
    {
        _hasMoved = true;
        Move(Node.MoveTo(ElemanPosInScene, DurationOfActivingAnimation).Eased(Ease.OutBack).Delayed(MoveInDelay));
    }

    public override void MoveOut() => Move(Node.MoveTo(ElemanPosOutScene, DurationOfActivingAnimation).Eased(Ease.InBack));

    /// <summary>A widget that is first switched on after its page has opened is in place already.</summary>
    protected override void OnWake()
    {
        if (!_hasMoved)
            Node.Position = ElemanPosOutScene;
    }
}
