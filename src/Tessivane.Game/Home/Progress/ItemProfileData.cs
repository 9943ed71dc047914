namespace Tessivane.Game.Home.Progress;

/// <summary>The saved look of one item.</summary>
public sealed class ItemProfileData
{
    public int ItemID { get; set; }
    public int StateIndex { get; set; }
    public int DesignModeIndex { get; set; }
}
