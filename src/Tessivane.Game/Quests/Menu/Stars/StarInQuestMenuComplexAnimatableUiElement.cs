namespace Tessivane;

/// <summary>A star counter on the quest menu, which slides from the hub's place to the corner.</summary>
public sealed class StarInQuestMenuComplexAnimatableUiElement : StarCounterUiElement
{
    public StarInQuestMenuComplexAnimatableUiElement() => MoveInDelay = 0.4f;

    public override void MoveIn()
    {
        Node.Position = ElemanMainPos;
        Move(Node.MoveXTo(ElemanCornerPos.X, TimeTo(ElemanOutOfScenePos)).Eased(Ease.InBack));
    }

    public override void MoveOut()
    {
        if (StarMoveState == StarMoveState.GoToYourMainPos)
            Move(Node.MoveXTo(ElemanMainPos.X, TimeTo(ElemanOutOfScenePos)).Eased(Ease.InBack).Delayed(MoveInDelay));
        else if (StarMoveState == StarMoveState.GoOutOfScene)
            Move(Node.MoveXTo(ElemanOutOfScenePos.X, 0));
    }
}
