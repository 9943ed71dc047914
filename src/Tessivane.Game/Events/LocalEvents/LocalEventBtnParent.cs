namespace Tessivane.Game.Events.LocalEvents;

/// <summary>The places for an event's button.</summary>
public enum LocalEventBtnParent
{
    /// <summary>The hub's left dock.</summary>
    LeftMenu,

    /// <summary>The hub's right dock.</summary>
    RightMenu,

    /// <summary>Beside the level details panel.</summary>
    LevelDetails,

    /// <summary>Across the top of that panel.</summary>
    TopMenu,
}
