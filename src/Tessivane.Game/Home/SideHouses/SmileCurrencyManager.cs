/*
 * Readies the queued markers of the current owner, then drops them; the others ignore the call and
 * stay in line.
 */
namespace Tessivane.Game.Home.SideHouses;

/// <summary>Smile markers waiting for their owner's turn.</summary>
public sealed class SmileCurrencyManager
{
    public enum Modes
    {
        Ready,
        Doing,
        Done,
    }

    public List<SmileCurrencyOnItem> CommandsInLine { get; } = [];

    public void ExecuteCommandsInLine()
    {
        CommandsInLine.ForEach(marker => marker.SetModeToReady());
        CommandsInLine.RemoveAll(marker => marker.IsOfCurrentOwner);
    }
}
