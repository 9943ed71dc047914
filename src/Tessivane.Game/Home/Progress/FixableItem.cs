/*
 * Ties the timed repair to its quest and item, with the end time in ticks and the poses kept
 * meanwhile.
 */
namespace Tessivane.Game.Home.Progress;

public sealed class FixableItem
{
    public int QuestIndex { get; set; }

    /// <summary>The countdown is running.</summary>
    public bool IsOn { get; set; }

    public int RepairedItemID { get; set; }
    public long TimerTerminationTimeInTicks { get; set; }
    public List<RepairingAction> RepairMans { get; set; } = [];
}
