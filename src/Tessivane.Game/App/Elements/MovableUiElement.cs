namespace Tessivane;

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
