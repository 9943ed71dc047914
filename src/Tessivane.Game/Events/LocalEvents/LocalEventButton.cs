using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;

namespace Tessivane.Game.Events.LocalEvents;

public abstract class LocalEventButton : KitButton
{
    private Action? _action;

    protected LocalEventButton()
    {
        Active = false;
        Clicked += () => FindAbove<UiPage>()?.OnClicked(_action);
    }

    /// <summary>Shows the button, with this in place of what it did before.</summary>
    public void SetAction(Action action) => (_action, Active) = (action, true);
}
