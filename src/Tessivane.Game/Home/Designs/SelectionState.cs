using Tessivane.Game.Home.Items;

namespace Tessivane.Game.Home.Designs;

/// <summary>A design choice in progress.</summary>
/// <param name="SelectedIndex">The design that it opened with.</param>
public sealed record SelectionState(ModuleItemHandler ModuleItemHandler, int Count, int SelectedIndex);
