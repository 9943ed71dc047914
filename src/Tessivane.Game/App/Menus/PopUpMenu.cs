/*
 * Scales a menu in after opening and out before closing, with Tweening blocking a close in
 * between. ShowMenu opens and animates, whereas a bare Open skips the animation. CloseMenu ends in
 * Finish, which closes the menu and then calls onClose.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;

namespace Tessivane.Game.App.Menus;

/// <summary>A menu that scales in and out, and cannot be closed while it does.</summary>
public abstract class PopUpMenu<T> : Menu<T> where T : PopUpMenu<T>, new()
{
    private const float Overshoot = 0.8f;

    public bool Tweening { get; private set; }

    /// <summary>The part that scales.</summary>
    protected virtual Node RootObject => this;

    public static void ShowMenu() => Open().ShowInitMenu();

    public void ShowInitMenu()
    {
        Tweening = true;
        RootObject.UniformScale = 0;
        RootObject.ScaleTo(1, 0.5f).Eased(Ease.OutBack, Overshoot).OnComplete(() => Tweening = false);
    }

    public void CloseMenu(Action? onClose = null, bool forceClose = false)
    {
        if (Tweening || !IsActiveInTree)
            return;
        // Forcing skips only the animation; a menu that is tweening or inactive has already been
        // turned away.
        if (forceClose)
        {
            Finish();
            return;
        }

        Tweening = true;
        RootObject.ScaleTo(0, 0.3f).Eased(Ease.InBack, Overshoot);
        // Waits 0.4 seconds, so the 0.3-second shrink is over before the menu closes.
        After(0.4f, Finish);

        void Finish()
        {
            Tweening = false;
            Close();
            onClose?.Invoke();
        }
    }

    public override void OnBackPressed() => CloseMenu();

    /// <summary>
    /// Disabling may cut the animation short, and a flag left true would block every later close.
    /// </summary>
    protected override void OnDisable() => Tweening = false;
}
