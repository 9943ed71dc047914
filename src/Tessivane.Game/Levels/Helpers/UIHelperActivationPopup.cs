/*
 * Shows the armed helper's icon, name and description on a card at the goals' place. Waking
 * subscribes the page to the level manager, whose activation event fills the card and whose use
 * and deactivation events close the page. The close button does not close the page directly: it
 * cancels the helper through the run.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Motion;
using Tessivane.Game.App.Pages;
using Tessivane.Game.Levels.Stage;
using Tessivane.Models;

namespace Tessivane.Game.Levels.Helpers;

/// <summary>Names the armed helper and says how to use it, beside the board.</summary>
public sealed class UIHelperActivationPopup(LevelManager manager) : BaseUiPage
{
    private readonly Picture _helperIcon = new();
    private readonly Label _helperNameText = new("", Styles.Title.Sized(60).Outlined(Hue.Gold.Ink()));
    private readonly Label _helperDescriptionText = new("", Styles.Body.Sized(34));
    /// <summary>
    /// Null until Build has run, and the activation handler needs it.
    /// </summary>
    private Panel _card = null!;

    protected override Node Build() => _card = new Panel(gap: 10, Hue.Gold)
    {
        new Widget { new Shine(330), _helperIcon.Sized(210) }.Sized(240),
        _helperNameText,
        _helperDescriptionText.Wide(290),
        new CloseButton().Pinned(Anchors.Bottom, 0, 10),
    }.Wide(400).Padded(new Insets(64, 40, 90, 40)).Set(card => card.MinSize = new Vector2(0, 700));

    protected override void OnCloseClicked() => manager.Run.Helpers.Cancel();

    protected override void OnWake()
    {
        base.OnWake();
        manager.OnHelperActivated += OnHelperActivated;
        manager.OnHelperDeactivated += _ => Close();
        manager.OnHelperUsed += (_, _) => Close();
    }

    /// <summary>
    /// Fills and animates the card but does not open the page.
    /// </summary>
    private void OnHelperActivated(Helper helper)
    {
        (_helperIcon.Art, _helperNameText.Text, _helperDescriptionText.Text) = (helper.HelperIcon, helper.HelperName, helper.Description);
        LevelLayout.OverGoals(_card, -110);
        _card.PopIn(0.25f, from: 0.7f);
    }

    private void Close()
    {
        // Two different events lead here, so the page may already be closed when one arrives.
        if (IsOpen)
            ClosePage();
    }
}
