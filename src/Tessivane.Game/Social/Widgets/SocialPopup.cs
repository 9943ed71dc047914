using Tessivane.Engine.Core;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Social.Widgets;

/// <summary>A box over the page of whoever shows it. It goes when that page does.</summary>
public abstract class SocialPopup(Popup frame) : ModalBox(frame)
{
    public Popup Frame { get; } = frame;

    /// <summary>It joins the owner's page only now, because a page takes every close button that it is built with for its own.</summary>
    public void Show(Node owner)
    {
        if (Parent is null)
            SetParent(owner.FindAbove<UiPage>());
        BringToFront();
        SetActive(true);
    }

    public void Hide() => SetActive(false);

    protected override void OnDisable() => Active = false;
}
