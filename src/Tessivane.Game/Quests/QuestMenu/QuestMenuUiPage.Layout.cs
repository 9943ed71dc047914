/*
 * Builds the quest menu's tree and binds the buttons of its cards. Each card goes in twice: its
 * Simulator, an unseen placeholder, is laid out by a Row, while the card itself lies in a free
 * layer and slides to wherever the placeholder is. AssignMenu later fills or hides both for the
 * quests on show.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Quests.Progress;
using Tessivane.Game.Quests.QuestMenu.Cards;
using Tessivane.Game.Quests.Tutorial;

namespace Tessivane.Game.Quests.QuestMenu;

public sealed partial class QuestMenuUiPage
{
    private readonly ProgressBar _rewardSlider = new(720, 68, Hue.Gold);
    private readonly Picture _chestImage = new("economy/chest-gold");
    /// <summary>
    /// Added after the cards and before the chest bar, so it darkens the cards and leaves the bar
    /// bright.
    /// </summary>
    private readonly Shade _rewardMaskScreen = new(Color.Black);

    public QuestTaskUi[] QuestTasks { get; private set; } = [];
    public QuestTaskUi DoneQuestTask { get; private set; } = null!;
    public QuestTaskUi TimerQuestTask { get; private set; } = null!;

    /// <summary>
    /// AssignMenu sorts the cards by quest index with a stable sort, so cards with equal indexes
    /// keep this order.
    /// </summary>
    private IEnumerable<QuestTaskUi> Cards => [.. QuestTasks, DoneQuestTask, TimerQuestTask];

    protected override Node Build()
    {
        // The cards must exist before the tree is built, since it reads Cards.
        QuestTasks = [.. Enumerable.Range(0, QuestProgress.MaxNumOfQuestsToShowInPanel).Select(NewCard)];
        (DoneQuestTask, TimerQuestTask) = (new DoneQuestCard(this), new TimerQuestCard(this));
        Bind(TimerQuestTask.Button, PayOrEndTimer);
        return new Widget
        {
            new BackgroundFader { BackgroundColorAlpha = 0.7f, AnimateDuration = 0.2f, FadeOutDelay = 0.3f },
            new Header("کارهای خونه", Hue.Teal, 580) { new CloseButton().Pinned(Anchors.Left, -80, -14), new ScalableUiElement() }
                .Pinned(Anchors.Center, 0, 415),
            new Row(gap: 24).With([.. Cards.Select(card => card.Simulator)]).Pinned(Anchors.Center),
            new Widget().With([.. Cards]).Pinned(Anchors.Center, 0, 10),
            _rewardMaskScreen,
            new Widget
            {
                _rewardSlider,
                new Picture("icons/star").Sized(120).Pinned(Anchors.Right, 10, 6),
                _chestImage.Sized(190).Pinned(Anchors.Left, -40, 14),
                new QuestSliderScalableUiElement(this),
            }.Pinned(Anchors.Center, 30, -440),
        }.Filling();
    }

    /// <summary>
    /// Binds the slot and not a quest: SelectQuest looks the quest up at the click, so a card can
    /// be refilled without binding it again.
    /// </summary>
    private QuestTaskUi NewCard(int slot) =>
        new QuestTaskUi(Hue.Teal, new QuestTaskComplexAnimatableUiElement(this))
            .Set(card => Bind(card.Button.Tagged(TutorialTags.QuestButtons[slot]), () => SelectQuest(slot)));
}
