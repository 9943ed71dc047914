/*
 * Keeps the open menus in a stack whose top one receives the back key. Opening hides the menus
 * below if the new one asks for it, and closing pops the top and shows again what it covered.
 * Menu<T> finds the manager through Instance, which is set on waking.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;

namespace Tessivane.Game.App.Menus;

/// <summary>The canvas of a scene's menus. It keeps their stack and gives the back key to the top one.</summary>
public sealed class MenuManager() : Canvas(Layers.Pages + 1)
{
    private static readonly HostLocal<MenuManager?> Local = new();

    private readonly Stack<Menu> _menuStack = new();

    public static MenuManager? Instance => Local.Value;

    public bool LockBack { get; set; }

    public Menu? GetActiveMenu() => _menuStack.FirstOrDefault();

    public bool IsTopMenu(Menu menu) => GetActiveMenu() == menu;

    public void OpenMenu(Menu menu)
    {
        // Opening the menu that is already on top must not push it twice.
        if (IsTopMenu(menu))
            return;
        // Comes before the push, or the new menu would hide itself.
        if (menu.DisableMenusUnderneath)
            SetTopMenusActive(false);
        _menuStack.Push(menu);
        menu.BringToFront();
    }

    public void CloseMenu(Menu menu)
    {
        // A menu that is not on top stays open, and the request is ignored.
        if (IsTopMenu(menu))
            CloseTopMenu();
    }

    public void CloseTopMenu()
    {
        if (!_menuStack.TryPop(out var menu))
            return;
        menu.Active = false;
        if (menu.DestroyWhenClosed)
            menu.Destroy();
        SetTopMenusActive(true);
    }

    protected override void OnWake() => Local.Value = this;

    protected override void OnStep()
    {
        if (Input.BackPressed && !LockBack)
            GetActiveMenu()?.OnBackPressed();
    }

    /// <summary>Goes down as far as the first menu that hides those under it.</summary>
    private void SetTopMenusActive(bool active)
    {
        // Loops over a copy, since switching a menu on or off may run code that changes the stack.
        // With B over A, where only A hides those under it, both are switched and the loop stops
        // at A.
        foreach (var menu in _menuStack.ToList())
        {
            menu.Active = active;
            if (menu.DisableMenusUnderneath)
                break;
        }
    }
}
