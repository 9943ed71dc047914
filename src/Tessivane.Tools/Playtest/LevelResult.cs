using Tessivane.Models;

namespace Tessivane.Tools.Playtest;

/// <summary>The bot's plays of one level; play <c>i</c> had the seed <c>FirstSeed + i</c>.</summary>
internal sealed record LevelResult(int Number, Level Level, int FirstSeed, Playthrough[] Plays)
{
    public const string CsvHeader = "level,difficulty,moves,plays,wins,stuck";

    public int Wins => Plays.Count(play => play.Won);

    public IEnumerable<(int Seed, string Reason)> Stuck =>
        Plays.Index().Where(play => play.Item.Stuck is not null).Select(play => (FirstSeed + play.Index, play.Item.Stuck!));

    public string CsvLine =>
        FormattableString.Invariant($"{Number},{Level.Difficulty},{Level.Moves},{Plays.Length},{Wins},{Stuck.Count()}");
}
