using Tessivane.Models;


namespace Tessivane.Tools.Playtest;

/// <summary>The bot's plays of one level; play <c>i</c> had the seed <c>FirstSeed + i</c>.</summary>
internal sealed record LevelResult(int Number, Level Level, int FirstSeed, Playthrough[] Plays)
{
    public const string CsvHeader = "level,difficulty,moves,plays,wins,stuck";

    public int Wins => Plays.Count(play => play.Won);

    public int WinPercent => (int)Math.Round(100.0 * Wins / Plays.Length);

    /// <summary>The shares of plays, in percent, between which the bot should win this level.</summary>
    public (int Least, int Most) Band => Level.Difficulty switch
    {
        LevelDifficulty.HARD_Purple => (20, 50),
        LevelDifficulty.SUPERHARD_Red => (8, 30),
        _ => (Number <= 10 ? 90 : 45, 100),
    };

    public bool IsInBand => 100 * Wins >= Band.Least * Plays.Length && 100 * Wins <= Band.Most * Plays.Length;

    public IEnumerable<(int Seed, string Reason)> Stuck =>
        Plays.Index().Where(play => play.Item.Stuck is not null).Select(play => (FirstSeed + play.Index, play.Item.Stuck!));

    public string CsvLine =>
        FormattableString.Invariant($"{Number},{Level.Difficulty},{Level.Moves},{Plays.Length},{Wins},{Stuck.Count()}");
}
