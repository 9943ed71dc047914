/*
 * Builds a card with a level field and a pack field, each with its own button, and an arrow that
 * opens and closes it. A valid level is saved to the level profile and loaded; a pack number goes
 * to StoryBuildUp. CanvasManager calls the same public methods for its developer commands.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Quests.Groups;

namespace Tessivane.Game.Home.Registry;

/// <summary>A developer's panel for jumping to a level or a story pack. Only the developer tools open it.</summary>
internal sealed class StoryPickerPanel : Column
{
    private readonly TextField _selectedLevelField = Fields.Text("مرحله", 260);
    private readonly TextField _selectedPackage = Fields.Text("بسته", 260);
    private readonly IconButton _arrow = Buttons.Round("icons/arrow-left", size: 84);

    public StoryPickerPanel() : base(gap: 16)
    {
        this.OnCard().Blocking().Inactive();
        Add(Line(_selectedLevelField, PickLevel));
        Add(Line(_selectedPackage, PickScene));
        Add(_arrow.Rotated(90)).Clicked += Toggle;
    }

    /// <summary>Opens with empty fields, so that what is typed is the whole number.</summary>
    public void Toggle()
    {
        // Active still has its old value here: closing turns the arrow to 90, and opening turns it
        // to 0.
        _arrow.RotateTo(Active ? 90 : 0, 0.5f);
        if (!Active)
            _selectedLevelField.Text = _selectedPackage.Text = "";
        Active = !Active;
    }

    public void PickLevel()
    {
        // Each rejected entry leaves the panel as it is, so the number can be corrected.
        if (Numbers.Parse(_selectedLevelField.Text) is not { } level)
        {
            Log.Info("Select level");
        }
        else if (level <= 0)
        {
            Log.Info("Level cannot be zero or negative");
        }
        else if (!BoardContent.HasLevel(level))
        {
            Log.Info($"There is no level {level}");
        }
        else
        {
            // The stored id is one below the typed number: typing 12 passes the check for level 12
            // and stores 11. It is saved before the level is loaded.
            ProfileHelper.Profile.Level.CurrentLevelId = level - 1;
            ProfileHelper.SaveLevelMode();
            GameManager.Instance.LoadCurrentLevel();
            Toggle();
        }
    }

    public void PickScene()
    {
        // Expects an open panel. Closing keeps the text, so it can still be read below, whereas
        // toggling a closed panel opens it and clears the field first.
        Toggle();
        if (Numbers.Parse(_selectedPackage.Text) is not { } pack)
        {
            Log.Info("Select pack");
            return;
        }

        HomeWorld.Managers.CanvasManager.ActiveLoading(true);
        StoryBuildUp.PickSceneUntilSelectedPack(pack, fromProfile: true);
    }

    private static Row Line(TextField field, Action pick) =>
        new(gap: 16) { field, Buttons.Secondary("برو", Buttons.SmallHeight).Set(button => button.Clicked += pick) };
}
