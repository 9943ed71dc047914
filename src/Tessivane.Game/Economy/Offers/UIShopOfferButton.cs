/*
 * Draws an offer's swaying picture over a chip with the time left, and opens the offer's page when
 * pressed. It keeps no clock of its own: the page's countdown hands it each new text through
 * SetTimerText.
 */
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Economy.Offers;

/// <summary>An offer's button at home, with the time that is left.</summary>
public sealed class UIShopOfferButton : KitButton
{
    private readonly Label _timerText = new("", Styles.Caption) { MaxLines = 1 };

    public UIShopOfferButton(UiPage page, string art)
    {
        Size = new Vector2(150, 160);
        Add(new Picture(art).Sized(136).Anchored(Anchors.Top)).Sway(4, 1.4f);
        Add(new Row { _timerText }.OnChip(44).Pinned(Anchors.Bottom, 0, 20));
        page.Bind(this, () => UiPageManager.Instance.ActivePage(page.PageName));
    }

    public void SetTimerText(string text) => _timerText.Text = text;
}
