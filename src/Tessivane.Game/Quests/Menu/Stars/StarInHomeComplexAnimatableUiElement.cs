/*
 * Slides the hub's counter in and out, timing each move from where the counter stands now.
 * StarMoveState must be set before MoveOut, and OnDisable resets it, so a choice holds for one
 * closing only.
 */
namespace Tessivane;

/// <summary>A star counter on the hub, which can hand its place over to the quest menu's.</summary>
public sealed class StarInHomeComplexAnimatableUiElement : StarCounterUiElement
{
    public override void MoveIn()
    {
        Log.Info($"Move In {Node.Name} >> Delay = {MoveInDelay} duration = {DurationOfActivingAnimation} ");
        Move(Node.MoveTo(ElemanMainPos, TimeTo(ElemanMainPos)).Eased(Ease.OutBack).Delayed(MoveInDelay));
    }

    public override void MoveOut()
    {
        Log.Info($"Move out >> Delay = {MoveInDelay} ");
        var target = StarMoveState == StarMoveState.GoToYourMainPos ? ElemanMainPos : ElemanOutOfScenePos;
        // GoToCorner jumps out of the scene in 0 seconds; OnDisable then puts the counter in the
        // corner.
        Move(Node.MoveTo(target, StarMoveState == StarMoveState.GoToCorner ? 0 : TimeTo(target)).Eased(Ease.InBack).Delayed(MoveInDelay));
    }

    protected override void OnDisable()
    {
        if (StarMoveState == StarMoveState.GoToCorner)
            Node.Position = ElemanCornerPos;
        StarMoveState = StarMoveState.GoOutOfScene;
    }
}
