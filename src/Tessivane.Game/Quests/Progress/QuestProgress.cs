using Tessivane.Engine.Logging;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Quests.Groups;
using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Progress;

/// <summary>How far the current pack has got, as the story profile records it.</summary>
public sealed class QuestProgress(QuestGroups groups)
{
    public const int MaxNumOfQuestsToShowInPanel = 3;

    private static StoryProfile Story => ProfileHelper.Profile.Story;

    public bool IsThisQuestCompleted(int index) => Has(index, QuestType.Ended);

    /// <summary>It is paused on a timer.</summary>
    public bool IsQuestFixable(int index) => Story.Fixable.IsTimerQuestActive && Story.PausedQuest.QuestIndexInPack == index;

    /// <summary>The last quest that ended has yet to be seen off by the menu.</summary>
    public bool ShouldshowLastDoneQuest() => !Story.DoneQuest.IsThisQuestShow;

    /// <summary>That quest left others of its pack behind, so its card fades from among them.</summary>
    public bool ShouldShowDoneQuestWithFade() => !Story.DoneQuest.IsThisLastQuestInPack;

    public Quest GetDoneQuest() => Story.DoneQuest.DoneQuestDetail;

    public int GetDoneQuestIndexInPack() => Story.DoneQuest.QuestIndex;

    public void ShowDoneQuest() => Story.DoneQuest = new DoneQuest();

    /// <summary>A quest's place among those on offer, counting a done card that stands before it.</summary>
    public int GetTurnOfQuest(int index)
    {
        var offered = Enumerable.Range(0, Math.Min(index + 1, groups.GetQuestCountInCurrentPack())).Count(IsOnOffer);
        var followsDoneCard = ShouldshowLastDoneQuest() && index >= GetDoneQuestIndexInPack();
        return offered - 1 + (followsDoneCard ? 1 : 0);
    }

    public bool IsAllQuestInCurrentPackCompleted() =>
        Story.StartedQuestsInThisPack.TrueForAll(quest => quest.QuestType == QuestType.Ended)
        && Story.StartedQuestsInThisPack.Count >= groups.GetQuestCountInCurrentPack();

    /// <summary>The quests on offer. When the story or its content has run out there are none, and a page says why.</summary>
    /// <param name="hasTimer">The quest paused on a timer comes before the offer is full.</param>
    public List<int> AssignQuestPanel(out bool hasTimer)
    {
        (hasTimer, List<int> offered) = (false, []);
        if (!groups.CanOfferQuests())
            return offered;
        for (var index = 0; index < groups.GetQuestCountInCurrentPack() && offered.Count < MaxNumOfQuestsToShowInPanel; index++)
        {
            if (IsOnOffer(index))
                offered.Add(index);
            hasTimer |= IsQuestFixable(index);
        }

        return offered;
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

    internal static void SaveStartedQuest(int index)
    {
        Log.Info("TimerBug >> Add StartedQuestsInThisPack");
        Record(index, QuestType.WaitingForDelay);
        ProfileHelper.SaveStoryMode();
    }

    internal static void AddEndedQuestToList(int index)
    {
        Log.Info("TimerBug >> Add ended StartedQuestsInThisPack");
        Record(index, QuestType.Ended);
    }

    private bool IsOnOffer(int index) => !IsThisQuestCompleted(index) && !IsQuestFixable(index);

    private static void Record(int index, QuestType type)
    {
        Story.StartedQuestsInThisPack.RemoveAll(quest => quest.QuestIndex == index);
        Story.StartedQuestsInThisPack.Add(new QuestInfo { QuestIndex = index, QuestType = type });
    }

    private static bool Has(int index, QuestType type) =>
        Story.StartedQuestsInThisPack.Exists(quest => quest.QuestIndex == index && quest.QuestType == type);
}
