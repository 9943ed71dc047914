/*
 * Pairs a counter with the element that slides it between a shown and a hidden place at the top
 * right. It starts hidden, and the overlay moves it through Element. Show and CountTo change the
 * number with a short punch.
 */
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Elements;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.Home.Wallet;

/// <summary>One counter of the wallet bar, which slides in from above.</summary>
public class WalletPanel : Widget
{
    private const float ShownY = -36;
    private const float HiddenY = 110;

    public WalletPanel(string icon, float x, float width, bool plus = false)
    {
        this.Anchored(Anchors.TopRight, x, HiddenY);
        Element = Add(new OverlayUiElement(new Vector2(x, ShownY), new Vector2(x, HiddenY)));
        Button = Add(new Counter(icon, width, plus));
    }

    public OverlayUiElement Element { get; }

    public Counter Button { get; }

    public Picture Icon => Button.Icon;

    public void Show(int amount)
    {
        Button.Value = amount;
        Punch();
    }

    public void CountTo(int amount)
    {
        Punch();
        Button.CountTo(amount, 0.4f);
    }

    protected void Punch()
    {
        // The punch is owned by the icon so that it can be found and stopped here. Stopping may
        // leave the scale part-way, hence the reset to 1 before growing to 1.05 and back.
        Tweens.Kill(Icon);
        Button.UniformScale = 1;
        Button.ScaleTo(1.05f, 0.1f).Looped(2, LoopMode.BackAndForth).OwnedBy(Icon);
    }
}
