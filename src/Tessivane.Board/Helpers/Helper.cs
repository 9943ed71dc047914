namespace Tessivane.Models;

/// <summary>A booster used on the board during a level. It costs no move.</summary>
public abstract class Helper : BoardAsset
{
    public string HelperName { get; init; } = "";

    public string Description { get; init; } = "";

    /// <summary>Played when the player's tap or swipe has been handled, whether the helper acted or refused.</summary>
    public string? ActivationSound { get; init; }

    /// <summary>Coins for a pack of <see cref="BoardAsset.PackSize"/>.</summary>
    public int Price { get; init; }

    public int UnlockLevel { get; init; }

    public string? HelperIcon => Icon;

    /// <summary>Its name in the wallet and in analytics.</summary>
    public abstract string ItemId { get; }

    /// <summary>Seconds from the start of its effect to its action on the board.</summary>
    internal abstract float Delay { get; }

    /// <summary>Whether the cell stays lit while this helper is armed.</summary>
    public abstract bool Highlights(BoardGrid grid, TileData cell);

    /// <param name="to">A swipe's target, or <see cref="Position.Null"/> for a tap.</param>
    internal abstract bool Accepts(Board board, TileData from, Position to);

    internal abstract List<BoardChange> Activate(Board board, TileData from, Position to);

    private protected static bool CanBeOpened(TileData cell) => !cell.ContainsUnbreakableBlock() || cell.ContainsAliveColorCodedBlock();
}
