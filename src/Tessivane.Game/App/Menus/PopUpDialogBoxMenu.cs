/*
 * Shows a popup that reports its answer through a callback, true for OK and false for cancel. The
 * back key counts as cancel, so the same lock stops both.
 */
namespace Tessivane.Game.App.Menus;

/// <summary>A popup menu that is answered with OK or cancel.</summary>
public abstract class PopUpDialogBoxMenu<T> : PopUpMenu<T> where T : PopUpDialogBoxMenu<T>, new()
{
    private Action<bool>? _callback;
    private Action? _onClose;
    private bool _closeOnOk;
    private bool _lockCancelAndBack;

    /// <param name="callback">Gets true for OK.</param>
    public static void InitAndShowMenu(
        Action<bool>? callback, Action? onClose = null, bool closeOnOk = true, bool lockCancelAndBack = false)
    {
        // Open may return a kept instance, so all four settings are overwritten on each showing.
        var menu = Open();
        (menu._callback, menu._onClose, menu._closeOnOk, menu._lockCancelAndBack) = (callback, onClose, closeOnOk, lockCancelAndBack);
        menu.ShowInitMenu();
    }

    public virtual void OnOkClick()
    {
        if (Tweening)
            return;
        // The answer is given before closing starts, while _onClose waits until the menu has
        // closed. With _closeOnOk off, the box stays open.
        _callback?.Invoke(true);
        if (_closeOnOk)
            CloseMenu(_onClose);
    }

    public virtual void OnCancelClick()
    {
        if (Tweening || _lockCancelAndBack)
            return;
        _callback?.Invoke(false);
        CloseMenu(_onClose);
    }

    public override void OnBackPressed() => OnCancelClick();
}
