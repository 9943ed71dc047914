/*
 * Shows the quests on offer as cards in a column, and animates the panel in and out. ShowAndAssign
 * is the way in: it opens the menu only if some quest is on offer, refills the column, plays the
 * done quest's card if that is still unseen, and slides the panel in after the delay that the card
 * needs. The close button starts the way out, and the menu closes when the shade has faded.
 */
using static Tessivane.HomeWorld;

namespace Tessivane;

/// <summary>The quest list from before <see cref="QuestMenuUiPage"/>: a panel that slides across. No screen opens it.</summary>
public sealed class QuestsMenu : PopUpMenu<QuestsMenu>
{
    private const float DurationOfAnimation = 0.5f;
    private const float Away = 2000;

    private readonly Shade _background = new(Color.Black) { Alpha = 0 };
    private readonly Panel _questPanel = new();
    private readonly Column _questOptionLayout = new(gap: 20);
    private readonly CloseButton _closeButton = new();

    public QuestsMenu()
    {
        this.With(_background, _questPanel.With(_questOptionLayout), _closeButton.Anchored(Anchors.Left, -Away, 300));
        _closeButton.Clicked += MoveOutQuests;
    }

    public static bool QuestPanelIsBeingShown => false;

    public static void ShowAndAssign()
    {
        if (Quests.Progress.AssignQuestPanel(out _) is not { Count: > 0 } indexes)
            return;
        var menu = Open();
        menu.ShowInitMenu();
        menu._questOptionLayout.DestroyChildren();
        menu._questOptionLayout.Add(indexes.Select(Quests.Groups.GetQuestInCurrentPack)
            .Select(quest => Entry(quest, new Counter("icons/star", 160) { Value = quest.NumStars })));
        // The column must be filled by now, because a fading card takes its place among the
        // children.
        menu.MoveInQuests(Quests.Progress.ShouldshowLastDoneQuest() ? menu.ShowDoneQuest(Quests.Progress) : 0);
    }

    private static Row Entry(Quest quest, Widget mark) =>
        new Row(gap: 28) { new Picture(quest.QuestIcon).Sized(130), new Label(quest.QuestLabelText, Styles.Heading).Wide(640), mark }
            .OnCard();

    /// <returns>How long the panel must wait for the done entry.</returns>
    private float ShowDoneQuest(QuestProgress progress)
    {
        var check = new Picture("icons/check") { FillAmount = 0, FillFrom = FillFrom.Around }.Sized(160, 100);
        var (entry, fades) = (Entry(progress.GetDoneQuest(), check), progress.ShouldShowDoneQuestWithFade());
        if (fades)
            FadeDoneQuest(entry, progress.GetDoneQuestIndexInPack());
        else
            MoveDoneQuest(entry);
        check.FillTo(1, DurationOfAnimation / 2).Delayed(DurationOfAnimation);
        // Replaces the done record, so the quest, its index and the fade flag must be read before
        // this.
        progress.ShowDoneQuest();
        // A moving card starts to leave at 1 s and is gone at 1.5 s; the panel comes in at 1.3 s,
        // over the end of that exit.
        return fades ? 0 : 3 * DurationOfAnimation - 0.2f;
    }

    private void FadeDoneQuest(Row entry, int place)
    {
        // The count includes the card just added: with two quests on offer it is 3, so a place of
        // 5 becomes 2.
        _questOptionLayout.Add(entry).SiblingIndex = Math.Min(place, _questOptionLayout.Children.Count - 1);
        entry.FadeTo(0, DurationOfAnimation - 0.2f).Delayed(2 * DurationOfAnimation);
        // The card is destroyed here and not after the fade, which ends 0.2 s sooner.
        entry.ScaleTo(0, DurationOfAnimation).Eased(Ease.OutBack).Delayed(2 * DurationOfAnimation).OnComplete(entry.Destroy);
    }

    private void MoveDoneQuest(Row entry)
    {
        Add(entry.At(-Away, 0)).MoveXTo(0, DurationOfAnimation).Eased(Ease.OutBack);
        entry.MoveXTo(Away, DurationOfAnimation).Eased(Ease.InBack).Delayed(2 * DurationOfAnimation).OnComplete(entry.Destroy);
    }

    private void MoveInQuests(float delay)
    {
        _questPanel.X = -Away;
        _questPanel.MoveXTo(0, DurationOfAnimation).Eased(Ease.OutBack).Delayed(delay);
        _closeButton.MoveXTo(240, DurationOfAnimation).Eased(Ease.OutBack);
        _background.FadeTo(0.35f, 0.1f);
    }

    private void MoveOutQuests()
    {
        _questPanel.MoveXTo(Away, DurationOfAnimation).Eased(Ease.InBack);
        _closeButton.MoveXTo(-Away, DurationOfAnimation).Eased(Ease.InBack);
        // The fade runs from 0.4 s to 0.5 s and so ends with the slide; closing earlier would cut
        // the slide short.
        _background.FadeTo(0, 0.1f).Delayed(DurationOfAnimation - 0.1f).OnComplete(() => CloseMenu(forceClose: true));
    }
}
