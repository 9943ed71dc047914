namespace Tessivane.Models;

/// <summary>The next thing for a presenter to show. It asks for another when it has done so; the rules wait until then.</summary>
public abstract record BoardCue
{
    public sealed record Pause(float Seconds) : BoardCue;

    /// <summary>Two pieces trade places, and trade back unless <paramref name="Kept"/>. The cells are the same for a double tap.</summary>
    public sealed record Swapped(Position From, Position To, bool Kept) : BoardCue;

    /// <summary>Start the helper's effect; a pause and its turn follow. <paramref name="To"/> is no cell for a tap.</summary>
    public sealed record HelperActs(Helper Helper, Position From, Position To) : BoardCue;

    /// <summary><paramref name="ComboCounter"/> counts the move's rounds with matches, this one included.</summary>
    public sealed record Round(BoardChange Change, int ComboCounter) : BoardCue;

    /// <summary>The rounds are over: the screen now shows the board's cells, whose bomb timers have ticked.</summary>
    public sealed record TurnEnded : BoardCue;

    public sealed record BombsExploded(IReadOnlyList<Placement> Bombs) : BoardCue;

    /// <summary>The move made a long cascade.</summary>
    public sealed record Praise : BoardCue;

    /// <summary>There was no move; these cells hold new pieces.</summary>
    public sealed record Shuffled(IReadOnlyList<Placement> Pieces) : BoardCue;

    /// <summary>Start or offer boosters pop in together after <paramref name="WaitTime"/> seconds.</summary>
    public sealed record BoostersPlaced(IReadOnlyList<Placement> Boosters, float WaitTime) : BoardCue;

    /// <summary>The Butler's boosters fly to their cells, and his moves into the reserve box.</summary>
    public sealed record ButlerGifts(IReadOnlyList<Placement> Boosters, int Moves) : BoardCue;

    /// <summary>Offer the Butler's moves; the board waits for <see cref="LevelRun.ClaimButlerMoves"/>.</summary>
    public sealed record ButlerMovesOffered(int Moves) : BoardCue;

    /// <summary>The level is lost unless <see cref="LevelRun.ContinueWithReward"/> is called.</summary>
    public sealed record OutOfMoves : BoardCue;

    /// <summary>A move left over from a win has become a special; start its pop-in.</summary>
    public sealed record MoveConverted(Placement Special) : BoardCue;

    /// <summary>Open the win popup; <see cref="LevelRun.OnGameWonProcessFinished"/> follows.</summary>
    public sealed record Won : BoardCue;

    /// <summary>It is the player's move: start the hint's timer.</summary>
    public sealed record Ready : BoardCue;
}
