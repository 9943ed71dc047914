using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Quests.QuestMenu.Cards;

/// <summary>The card of the quest that was finished last, on which a tick is drawn.</summary>
internal sealed class DoneQuestCard : QuestTaskUi
{
    public DoneQuestCard(QuestMenuUiPage menu) : base(Hue.Green, new QuestDoneComplexAnimatableUiElement(menu))
    {
        Button.Active = false;
        Add(Check.Sized(280).Pinned(Anchors.Center, 0, 90));
        Add(new Row { new Label("انجام شد!", Styles.Caption.Sized(38)) }.OnRibbon(104).Pinned(Anchors.Bottom, 0, 14));
    }

    public Picture Check { get; } = new("icons/check") { FillFrom = FillFrom.Left };
}
