/*
 * Dresses the streak strip for the server's Butler event, with its name as title, and opens
 * ButlerUI on a click. HubEvents adds it to the level details popup and then calls
 * InitializeEventData, which registers it with the tutorial and draws it. SetEventDetails can be
 * called again to refresh it.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.Pages;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.Butler;
using Tessivane.Game.Events.Widgets;
using Tessivane.Game.Quests.Tutorial;

namespace Tessivane.Game.Events.GameEvents.Views;

/// <summary>The streak in the colours of the server's Butler event. It stands in for the plain strip while that event is on.</summary>
public sealed class UILevelDetailsMenuEventHandler : ButlerButtonUI
{
    private readonly GameEventData _butlerEvent;

    public UILevelDetailsMenuEventHandler(GameEventData butlerEvent) : base(butlerEvent.farsiName, Hue.Blue)
    {
        (_butlerEvent, Tag) = (butlerEvent, "StoryButlerWidget");
        this.OnPlate(Color.Rgb(0xCFE0FF)).Padded(new Insets(0, 60, 0, 0));
        Add(new Picture("events/rivodudavad/samovar") { new Sway(degrees: 2) }.Sized(96, 120).Pinned(Anchors.Right, -54, -20));
        SetAction(() => UiPageManager.Instance.Open<ButlerUI>());
    }

    /// <summary>
    /// Read from the wallet on each use, so a refresh picks up the current streak.
    /// </summary>
    private static int ButlerLevel => ProfileHelper.Profile.Wallet.ButlerData.CurrentButlerLevel;

    public void InitializeEventData()
    {
        UIStoryTutorial.Instance?.AddToTutorialObjects(Tag!, this);
        Log.Warning($"Butler level: {ButlerLevel}");
        SetEventDetails();
    }

    public void SetEventDetails()
    {
        // Hides the strip before the start and after the end. The time is checked only when this
        // method is called.
        Active = GameEvent.HasStarted(_butlerEvent);
        UpdateButtonUi(ButlerLevel);
    }
}
