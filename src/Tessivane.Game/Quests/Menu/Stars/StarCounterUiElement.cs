namespace Tessivane;

/// <summary>Moves a page's own star counter between three places. Pages that use the wallet bar's counter need none.</summary>
public abstract class StarCounterUiElement : BaseUiElement
{
    public StarMoveState StarMoveState { get; set; }
    public Vector2 ElemanMainPos { get; init; }
    public Vector2 ElemanCornerPos { get; init; }
    public Vector2 ElemanOutOfScenePos { get; init; }

    public override float DurationOfActivingAnimation => CalculateTime(ElemanMainPos, ElemanOutOfScenePos);

    protected float TimeTo(Vector2 position) => CalculateTime(Node.Position, position);
}
