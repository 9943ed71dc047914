namespace Tessivane.Models;

/// <summary>What a play needs of the player's profile.</summary>
public interface ILevelPlayer
{
    /// <summary>Counted from 0.</summary>
    int CurrentLevelId { get; }

    int Coins { get; }

    /// <summary>Takes one rocket (either kind), bomb or rainbow from the wallet, without saving it.</summary>
    void TakeBooster(SpecialPiece booster);

    /// <summary>Adds one to the treasure hunt's milestone, without saving it; false when the hunt is not started.</summary>
    bool TryAdvanceTreasureHunter();

    void SaveWallet();
}
