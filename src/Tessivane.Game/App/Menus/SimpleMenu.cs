/*
 * Gives menus that need no set-up plain Show and Hide calls.
 */
namespace Tessivane.Game.App.Menus;

public abstract class SimpleMenu<T> : Menu<T> where T : SimpleMenu<T>, new()
{
    public static void Show() => Open();

    public static void Hide() => Close();
}
