using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Game.App.Elements;

namespace Tessivane.Game.Quests.QuestMenu;

/// <summary>The chest bar, which outstays the cards when its chest is about to open.</summary>
internal sealed class QuestSliderScalableUiElement(QuestMenuUiPage menu) : ScalableUiElement
{
    public override void MoveOut()
    {
        if (menu.CanRunTween)
            base.MoveOut();
        else
            Move(Node.ScaleTo(0, DurationOfActivingAnimation).Eased(Ease.InBack).Delayed(0.5f));
    }

    protected override void OnDisable() => Node.UniformScale = 0;
}
