namespace Tessivane.Engine.Audio.Measuring;

/// <summary>What a loudness meter reads off a stereo recording, as broadcasters measure it.</summary>
/// <param name="Integrated">LUFS over the whole, with silence and quiet stretches gated out.</param>
/// <param name="TruePeak">dBTP: the highest level between samples as well as on them.</param>
/// <param name="LoudestShortTerm">LUFS over the loudest three seconds.</param>
/// <param name="LoudestShortTermAt">Seconds from the start to the end of those three seconds.</param>
/// <param name="Range">LU between the quiet and the loud stretches, as the loudness of three seconds at a time wanders.</param>
public sealed record LoudnessFigures(double Integrated, double TruePeak, double LoudestShortTerm, double LoudestShortTermAt, double Range)
{
    public override string ToString() => FormattableString.Invariant($"integrated {Integrated:F1} LUFS, true peak {TruePeak:F1} dBTP, ")
        + FormattableString.Invariant($"range {Range:F1} LU, loudest 3 s {LoudestShortTerm:F1} LUFS at {LoudestShortTermAt:F0} s");
}
