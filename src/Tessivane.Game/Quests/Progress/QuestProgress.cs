namespace Tessivane;

/// <summary>How far the current pack has got, as the story profile records it.</summary>
public sealed class QuestProgress(QuestGroups groups)
{
    public const int MaxNumOfQuestsToShowInPanel = 3;

    private static StoryProfile Story => ProfileHelper.Profile.Story;

    public bool IsThisQuestCompleted(int index) => Has(index, QuestType.Ended);

    /// <summary>It is paused on a timer.</summary>
    public bool IsQuestFixable(int index) => Story.Fixable.IsTimerQuestActive && Story.PausedQuest.QuestIndexInPack == index;

    public bool IsAllQuestInCurrentPackCompleted() =>
        Story.StartedQuestsInThisPack.TrueForAll(quest => quest.QuestType == QuestType.Ended)
        && Story.StartedQuestsInThisPack.Count >= groups.GetQuestCountInCurrentPack();

    /// <summary>The quests on offer. When the story or its content has run out there are none, and a page says why.</summary>
    public List<int> AssignQuestPanel(out bool hasTimer)
    {
        hasTimer = false;
        if (!groups.CanOfferQuests())
            return [];
        var quests = Enumerable.Range(0, groups.GetQuestCountInCurrentPack()).ToList();
        hasTimer = quests.Exists(IsQuestFixable);
        return [.. quests.Where(index => !IsThisQuestCompleted(index) && !IsQuestFixable(index)).Take(MaxNumOfQuestsToShowInPanel)];
    }

    /// <summary>Takes a quest's stars and counts them towards the chests, unless that was done when it paused.</summary>
    internal void MnagingQuestEndedStars(int index)
    {
        if (Has(index, QuestType.WaitingForDelay))
            return;
        var stars = groups.GetQuestInCurrentPack(index).NumStars;
        ProfileHelper.SetStars(stars, add: false, updateUI: true);
        Log.Info($"PalyedQuest >> increase => {stars} ");
        ProfileHelper.SetPlayedQuest(stars, add: true, updateUI: true);
    }

    internal static void Record(int index, QuestType type)
    {
        Story.StartedQuestsInThisPack.RemoveAll(quest => quest.QuestIndex == index);
        Story.StartedQuestsInThisPack.Add(new QuestInfo { QuestIndex = index, QuestType = type });
    }

    private static bool Has(int index, QuestType type) =>
        Story.StartedQuestsInThisPack.Exists(quest => quest.QuestIndex == index && quest.QuestType == type);
}
