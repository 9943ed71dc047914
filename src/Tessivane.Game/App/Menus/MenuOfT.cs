/*
 * Opens and closes a menu type through static calls, creating the menu under the scene's manager
 * when no instance exists. OnWake records the instance, and the manager handles the stack.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;

namespace Tessivane.Game.App.Menus;

/// <summary>A menu of which at most one is live. It is made when it is first opened.</summary>
public abstract class Menu<T> : Menu where T : Menu<T>, new()
{
    /// <summary>
    /// Each closed generic type has its own static field, so menu types don't share a slot.
    /// </summary>
    private static readonly HostLocal<T?> Local = new();

    public static T? Instance => Local.Value;

    public static T Open()
    {
        var manager = MenuManager.Instance ?? throw new InvalidOperationException("This scene has no menu manager.");
        var menu = Instance ?? manager.Add(new T());
        // A kept menu was made inactive when it closed, and OpenMenu does not reactivate it.
        menu.Active = true;
        manager.OpenMenu(menu);
        return menu;
    }

    public static void Close()
    {
        if (Instance is { } menu)
            MenuManager.Instance?.CloseMenu(menu);
        else
            Log.Error($"Trying to close menu {typeof(T)} but Instance is null");
    }

    public override void OnBackPressed() => Close();

    protected override void OnWake() => Local.Value = (T)this;
}
