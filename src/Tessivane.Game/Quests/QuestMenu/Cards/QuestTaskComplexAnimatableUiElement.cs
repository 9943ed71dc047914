using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Elements;

namespace Tessivane.Game.Quests.QuestMenu.Cards;

/// <summary>Slides a card in from the left to its place in the row, and out to the right.</summary>
internal class QuestTaskComplexAnimatableUiElement(QuestMenuUiPage menu) : ComplexAnimatableUiElement
{
    protected const float Entry = -1500;
    protected const float Exit = 3000;
    private const float DevidedTimeNumber = 4.5f;

    /// <summary>The card lets the done card leave first.</summary>
    public bool ShouldWaitBeforeMoveIn { get; set; }

    /// <summary>The card closes up when the done card has left.</summary>
    public bool ShouldMoveAfterMoveIn { get; set; }

    public override float DurationOfActivingAnimation => Node.Active ? TimeOver(Entry) : 0;

    protected QuestMenuUiPage Menu => menu;

    /// <summary>Where the card's placeholder is now, in the menu's own units, which a grown menu draws larger.</summary>
    protected float Place => menu.ScreenToLocal(((QuestTaskUi)Node).Simulator.ScreenPosition).X;

    public override void MoveIn()
    {
        MoveInDelay = !Node.Active ? 0 : ShouldWaitBeforeMoveIn ? 2 : 0.2f;
        Node.KillTweens();
        (Node.X, Node.UniformScale, Node.Alpha, Node.Visible) = (Entry, 1, 1, false);
        if (IsLive)
            StartRoutine(Arrive());
    }

    public override void MoveOut()
    {
        MoveInDelay = 0;
        StopRoutines();
        if (menu.ShouldMoveOutFaster)
            Move(Node.ScaleTo(0, 0.3f).Eased(Ease.InBack));
        else if (menu.CanRunTween)
            Slide(Exit, Ease.InBack);
    }

    protected virtual IEnumerator<Wait> Arrive()
    {
        yield return Wait.Seconds(MoveInDelay);
        if (menu.CanRunTween)
            Slide(Place, Ease.OutBack);
        if (!ShouldMoveAfterMoveIn)
            yield break;
        yield return Wait.Seconds(MoveInDelay + 1);
        Slide(Place, Ease.InOutBack, slowdown: 2);
    }

    protected Tween Slide(float x, Ease ease, float slowdown = 1)
    {
        var slide = Node.MoveXTo(x, TimeOver(x - Node.X) * slowdown).Eased(ease);
        Node.Visible |= x != Exit;
        Move(slide);
        return slide;
    }

    private float TimeOver(float distance) => CalculateTime(default, new Vector2(distance, 0)) / DevidedTimeNumber;
}
