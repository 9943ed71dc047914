/*
 * Runs the finished quest's card as one routine: Arrive waits, slides the card to its placeholder
 * and hands over to MoveOutAnimation, which fills the tick and then sends the card off.
 * Menu.CanRunTween is asked before the slide and again after the tick, because the chest can take
 * the stage while the routine waits.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Home;

namespace Tessivane.Game.Quests.QuestMenu.Cards;

/// <summary>Brings the done card in, draws its tick, and sees it off: it shrinks away, or slides on if it ended its pack.</summary>
internal sealed class QuestDoneComplexAnimatableUiElement(QuestMenuUiPage menu) : QuestTaskComplexAnimatableUiElement(menu)
{
    private const float TickSeconds = 0.4f;

    public override void MoveOut()
    {
        // Ends the routine as well, so a hidden card does not go on to its tick and sound.
        StopRoutines();
        Node.Visible = false;
    }

    protected override IEnumerator<Wait> Arrive()
    {
        var card = (DoneQuestCard)Node;
        card.Check.FillAmount = 0;
        yield return Wait.Seconds(MoveInDelay);
        if (Menu.CanRunTween)
            yield return Slide(Place, Ease.OutBack);
        yield return Wait.For(MoveOutAnimation(card));
    }

    private IEnumerator<Wait> MoveOutAnimation(DoneQuestCard card)
    {
        // Read before ShowDoneQuest is called, so the sound and the exit rest on the state before
        // that call.
        var endedPack = !HomeWorld.Quests.Progress.ShouldShowDoneQuestWithFade();
        HomeWorld.Quests.Progress.ShowDoneQuest();
        AudioManager.Play(endedPack ? "home/day-done" : "home/task-done");
        card.Burst(Celebration.Sparkle, card.Check.WorldPosition);
        yield return card.Check.FillTo(1, TickSeconds).WithId(UiPage.TweenId);
        if (!Menu.CanRunTween)
            yield break;
        if (endedPack)
        {
            yield return Slide(Exit, Ease.InBack);
            card.Visible = false;
        }
        else
        {
            // The fade starts at 0.2 and lasts 0.2 seconds, so it ends together with the shrinking
            // at 0.4.
            Move(card.ScaleTo(0, 0.4f).Eased(Ease.InBack));
            card.FadeTo(0, 0.2f).Delayed(0.2f);
        }
    }
}
