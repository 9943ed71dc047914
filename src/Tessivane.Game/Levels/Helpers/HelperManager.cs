/*
 * Shades the level while a helper is armed, driven by three events of the level manager. Arming
 * locks the other helper buttons and, outside the tutorial, fades the shade in with a spotlight on
 * each highlighted cell. Use or deactivation hides it and unlocks the buttons. A tap on the shade
 * just asks the run to cancel; hiding is left to the events.
 */
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.Levels.Stage;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Helpers;

/// <summary>While a helper is armed, dims all but its button and the cells that it may act on. A tap on the dimming cancels it.</summary>
internal sealed class HelperManager : Shade, IClickHandler
{
    private readonly LevelManager _manager;
    private readonly List<UIHelperItem> _buttons;

    public HelperManager(LevelManager manager, List<UIHelperItem> buttons) : base(Color.Black.WithAlpha(0.62f))
    {
        (_manager, _buttons, Active) = (manager, buttons, false);
        manager.OnHelperActivated += ActivateHelper;
        manager.OnHelperDeactivated += _ => DeactivateHelper();
        manager.OnHelperUsed += (_, _) => DeactivateHelper();
    }

    public void OnClick(PointerEvent pointer) => _manager.Run.Helpers.Cancel();

    private void ActivateHelper(Helper helper)
    {
        // This comes before the tutorial check, so the other buttons are locked in the tutorial
        // too, where no shade appears.
        _buttons.ForEach(button => button.ActivateButton.Interactable = button.HelperType == helper);
        if (_manager.IsHelperTutorial)
            return;
        var board = _manager.BoardView;
        // Deactivation hides the shade but keeps its spotlights, so those of the last arming must
        // go first.
        DestroyChildren();
        foreach (var cell in board.Cells.ByColumns.Where(cell => helper.Highlights(board.Cells, cell)))
            Add(Spotlight.On(board, cell.Position)).LetsTouchesThrough = true;
        (Active, Alpha) = (true, 0);
        this.FadeTo(1, 0.15f);
    }

    private void DeactivateHelper()
    {
        _buttons.ForEach(button => button.ActivateButton.Interactable = true);
        Active = false;
    }
}
