/*
 * Grades a level's difficulty; a file that leaves it out gets the first member, the zero value.
 */
using System.Text.Json.Serialization;

namespace Tessivane.Models;

public enum LevelDifficulty
{
    [JsonStringEnumMemberName("normal")]
    NORMAL_Green,

    [JsonStringEnumMemberName("hard")]
    HARD_Purple,

    [JsonStringEnumMemberName("super-hard")]
    SUPERHARD_Red,

    [JsonStringEnumMemberName("challenge")]
    CHALLENGE_Orange,
}
