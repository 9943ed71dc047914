using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Menus;

/// <summary>A screen on the <see cref="MenuManager"/>'s stack, which is apart from the stack of pages.</summary>
public abstract class Menu : Widget
{
    protected Menu() => this.Filling();

    public bool DestroyWhenClosed { get; init; } = true;
    public bool DisableMenusUnderneath { get; init; } = true;

    public abstract void OnBackPressed();
}
