using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Ui;

namespace Tessivane.Game.App.Pages;

/// <summary>
/// Keeps a popup standing beside a column, such as the events' buttons or an offer, where <see cref="PopupFit.BesideColumn"/>
/// puts it: anew whenever the window changes size, since a resize may take it across the height from which the two stand
/// centred together, and whenever <see cref="Stand"/> is called because the column has changed.
/// </summary>
internal sealed class BesideColumn(Widget column, float reach) : Component
{
    private Vector2 _stoodIn;

    public void Stand()
    {
        _stoodIn = Screen.CanvasSize;
        ((Widget)Node).Position = PopupFit.BesideColumn(column, reach);
    }

    protected override void OnStep()
    {
        if (Screen.CanvasSize != _stoodIn)
            Stand();
    }
}
