using static Tessivane.HomeWorld;

namespace Tessivane;

/// <summary>The quest list from before <see cref="QuestMenuUiPage"/>: a panel that slides across. No screen opens it.</summary>
public sealed class QuestsMenu : PopUpMenu<QuestsMenu>
{
    private const float DurationOfAnimation = 0.5f;
    private const float Away = 2000;

    private readonly Shade _background = new(Color.Black) { Alpha = 0 };
    private readonly Panel _questPanel = new();
    private readonly CloseButton _closeButton = new();

    public QuestsMenu()
    {
        this.With(_background, _questPanel.Pinned(Anchors.Center, -Away), _closeButton.Anchored(Anchors.TopLeft, -Away, -40));
        _closeButton.Clicked += MoveOutQuests;
    }

    public static bool QuestPanelIsBeingShown => false;

    public static void ShowAndAssign()
    {
        if (Quests.Progress.AssignQuestPanel(out _) is not { Count: > 0 } indexes)
            return;
        var menu = Open();
        menu.ShowInitMenu();
        menu._questPanel.Add(indexes.Select(Quests.Groups.GetQuestInCurrentPack)
            .Select(quest => Entry(quest, new Counter("icons/star", 160) { Value = quest.NumStars })));
        menu.MoveInQuests(Story.DoneQuest.IsThisQuestShow ? 0 : menu.SeeOff(Story.DoneQuest));
    }

    private static Row Entry(Quest quest, Widget mark) =>
        new Row(gap: 28) { new Picture(quest.QuestIcon).Sized(130), new Label(quest.QuestLabelText, Styles.Heading).Wide(640), mark }
            .OnCard();

    /// <returns>How long the panel must wait for the done entry.</returns>
    private float SeeOff(DoneQuest done)
    {
        const float D = DurationOfAnimation;
        var check = new Picture("icons/check") { FillAmount = 0, FillFrom = FillFrom.Around }.Sized(160, 100);
        var entry = Entry(done.DoneQuestDetail, check);
        check.FillTo(1, D / 2).Delayed(D);
        Story.DoneQuest = new DoneQuest();
        if (done.IsThisLastQuestInPack)
        {
            Add(entry.Pinned(Anchors.Center, -Away)).MoveXTo(0, D).Eased(Ease.OutBack);
            entry.MoveXTo(Away, D).Eased(Ease.InBack).Delayed(2 * D);
            return 3 * D - 0.2f;
        }

        _questPanel.Add(entry).SiblingIndex = done.QuestIndex;
        entry.FadeTo(0, D - 0.2f).Delayed(2 * D);
        entry.ScaleTo(0, D).Eased(Ease.OutBack).Delayed(2 * D).OnComplete(entry.Destroy);
        return 0;
    }

    private void MoveInQuests(float delay)
    {
        _questPanel.MoveXTo(0, DurationOfAnimation).Eased(Ease.OutBack).Delayed(delay);
        _closeButton.MoveXTo(40, DurationOfAnimation).Eased(Ease.OutBack);
        _background.FadeTo(0.35f, 0.1f);
    }

    private void MoveOutQuests()
    {
        _questPanel.MoveXTo(Away, DurationOfAnimation).Eased(Ease.InBack);
        _closeButton.MoveXTo(-Away, DurationOfAnimation).Eased(Ease.InBack);
        _background.FadeTo(0, 0.1f).Delayed(DurationOfAnimation - 0.1f).OnComplete(() => CloseMenu(forceClose: true));
    }
}
