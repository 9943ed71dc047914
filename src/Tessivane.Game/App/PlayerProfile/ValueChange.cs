namespace Tessivane.Game.App.PlayerProfile;

/// <param name="updateUI">Whether the counters on screen should show the change now.</param>
public delegate void ValueChange(int value, bool add, bool updateUI);
