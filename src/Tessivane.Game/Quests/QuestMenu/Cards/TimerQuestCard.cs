/*
 * Follows the item timer while the card is enabled: a chip counts down, and the button shows the
 * price until the timer ends. OnEnable subscribes Refresh to the end of the timer and also calls
 * it once, so the card is right even if the wait was over before it was shown. The click is bound
 * in QuestMenuUiPage, to PayOrEndTimer.
 */
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Economy.Timers;
using Tessivane.Game.Home;
using Tessivane.Game.Quests.Timers;

namespace Tessivane.Game.Quests.QuestMenu.Cards;

/// <summary>The card of the quest that waits on a repair. Its button pays for the wait, and after that lets the quest go on.</summary>
internal sealed class TimerQuestCard : QuestTaskUi
{
    private readonly TimeChip _time = new();

    public TimerQuestCard(QuestMenuUiPage menu) : base(Hue.Gold, new QuestTaskComplexAnimatableUiElement(menu))
    {
        (Button.Icon.Art, _time.Label.LeftToRight) = ("icons/coin", true);
        Add(_time.Pinned(Anchors.Top, 0, -22));
    }

    private static ItemTimerManager Timer => HomeWorld.Managers.ItemTimerManager;

    protected override void OnWake() =>
        Timer.TimerHandler.AddLabel(_time.Label, TimerFormat.Hours, TimerFormat.Minutes, TimerFormat.Seconds);

    protected override void OnEnable()
    {
        Timer.OnTimerTerminationTimeEnd += Refresh;
        Refresh();
    }

    /// <summary>
    /// Goes through a null check, so disabling the card when there are no managers does nothing
    /// instead of throwing.
    /// </summary>
    protected override void OnDisable() => ManagersSingleton.Managers?.ItemTimerManager.OnTimerTerminationTimeEnd -= Refresh;

    private void Refresh()
    {
        _time.Active = Timer.CountDownEnabled;
        if (Timer.CountDownEnabled)
            TimerMenuUiPage.ShowCost(Button, HomeWorld.Quests.Timers.GetTimerCost());
        else
            (Button.Text, Button.Icon.Active) = ("تمومش کن", false);
    }
}
