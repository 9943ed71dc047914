namespace Tessivane.Models;

public enum GameResult
{
    Playing,
    Win,
    Loss,

    /// <summary>The win sequence is running.</summary>
    Finished,
}
