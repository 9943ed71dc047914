using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.PlayerProfile;
using static Tessivane.Game.Home.HomeWorld;
using static Tessivane.Game.Quests.Tutorial.TutorialGuidePosition;

namespace Tessivane.Game.Quests.Tutorial;

/// <summary>The guides that only point, and leave the player free to do something else.</summary>
internal sealed class TutorialGuides(UIStoryTutorial tutorial, TutorialOverlay overlay)
{
    private Widget? _tapped;
    private Button? _learning;

    /// <summary>In the first levels: to the quests while there is a star to spend, and otherwise to the next level.</summary>
    public IEnumerator<Wait> ShowRepeatingTutorial()
    {
        if (Wallet.StarsCount == 0)
        {
            yield return Wait.For(PointAt(Top, tutorial.Target(TutorialTags.PlayButton)));
            yield return Wait.Seconds(0.3f);
            yield return Wait.For(PointAt(Top, tutorial.Target(TutorialTags.StartLevelButton)));
            yield break;
        }

        yield return Wait.For(PointAt(Top, tutorial.Target(TutorialTags.QuestButton)));
        if (Story.Tutorial.MultipleQuestTutorialStarted)
            yield break;
        yield return Wait.Seconds(1);
        var buttons = TutorialTags.QuestButtons.Select(tutorial.Target).Where(button => button is { IsActiveInTree: true }).ToArray();
        yield return Wait.For(PointAt(Bottom, buttons));
        if (_tapped is null || (_tapped == buttons[0] && buttons.Length < TutorialTags.QuestButtons.Count))
            yield break;
        Story.Tutorial.MultipleQuestTutorialStarted = true;
        ProfileHelper.SaveStoryMode();
    }

    public IEnumerator<Wait> RepeatingForEvent(string tag)
    {
        yield return Wait.For(PointAt(Top, tutorial.Target(tag)));
        if (_tapped is not null)
            UIStoryTutorial.MarkDone(tag);
    }

    /// <summary>
    /// From the moment the event's guide is chosen, the first tap on its button in this scene teaches it, also a tap that the
    /// event's own lesson asks for after taking the guide's place, so the hand does not come back to a button already used.
    /// </summary>
    public void LearnAtTap(string tag)
    {
        if (tutorial.Target(tag)?.Find<Button>() is not { } button || button == _learning)
            return;
        _learning = button;
        button.Clicked += Learnt;

        void Learnt()
        {
            button.Clicked -= Learnt;
            UIStoryTutorial.MarkDone(tag);
        }
    }

    /// <summary>The design cannot be confirmed until one has been tried.</summary>
    public IEnumerator<Wait> DesignChoice(Button[] designs)
    {
        yield return Wait.Seconds(0.5f);
        var confirm = tutorial.Target(TutorialTags.ConfirmItemButton);
        confirm?.Visible = false;
        yield return Wait.For(PointAt(Top, designs));
        confirm?.Visible = true;
        yield return Wait.For(PointAt(Top, confirm));
        Story.Tutorial.MultipleItemTutorialStarted = true;
        ProfileHelper.SaveStoryMode();
    }

    /// <summary>Ends when one of the targets is tapped, and at once when there are none.</summary>
    private IEnumerator<Wait> PointAt(TutorialGuidePosition position, params IReadOnlyList<Widget?> candidates)
    {
        _tapped = null;
        var targets = candidates.OfType<Widget>().ToList();
        foreach (var target in targets)
        {
            overlay.Point(target, position);
            overlay.Catch(target, () => _tapped = target);
        }

        yield return Wait.Until(() => _tapped is not null || targets.Count == 0);
        overlay.Clear();
    }
}
