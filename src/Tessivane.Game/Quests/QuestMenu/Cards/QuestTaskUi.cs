using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.QuestMenu.Cards;

/// <summary>A quest's card: its picture, its task and a button with its price.</summary>
public class QuestTaskUi : Panel
{
    private static readonly Vector2 CardSize = new(430, 600);

    private readonly Picture _questIcon = new();
    private readonly Label _questTitleText = new("", Styles.Heading.Sized(38) with { LineHeight = 1.35f }) { MaxLines = 3 };
    private readonly QuestTaskComplexAnimatableUiElement _element;

    internal QuestTaskUi(Hue hue, QuestTaskComplexAnimatableUiElement element) : base(gap: 10, hue)
    {
        this.Sized(CardSize.X, CardSize.Y).Padded(new Insets(62, 60, 88, 60)).Pinned(Anchors.Center);
        Add(new Widget { new Shine(420).Colored(Palette.Sky), _questIcon.Filling(14) }
            .OnPlate(Palette.Lapis).Padded(16).FullWidth().Growing().Set(stage => stage.ClipsChildren = true));
        Add(_questTitleText.FullWidth(8).Tall(140));
        Add(Button.Wide(300).Pinned(Anchors.Bottom, 0, 22));
        _element = Add(element);
    }

    public TextButton Button { get; } = new("", Hue.Green, 116, "icons/star");

    /// <summary>The quest's index in its pack.</summary>
    public int QuestIndex { get; private set; }

    /// <summary>Holds the card's place, unseen, in a row. The row closes up at once, and the card slides after it.</summary>
    internal Widget Simulator { get; } = new Widget().Sized(CardSize.X, CardSize.Y);

    internal void SetQuestValue(Quest quest, int questIndex, bool shouldWait, bool shouldMove)
    {
        (_questIcon.Art, _questTitleText.Text, QuestIndex) = (quest.QuestIcon, quest.QuestLabelText, questIndex);
        Button.Text = Numbers.Plain(quest.NumStars);
        (_element.ShouldWaitBeforeMoveIn, _element.ShouldMoveAfterMoveIn) = (shouldWait, shouldMove);
        (Active, Simulator.Active) = (true, !shouldWait);
    }

    internal void Hide() => Active = Simulator.Active = false;
}
