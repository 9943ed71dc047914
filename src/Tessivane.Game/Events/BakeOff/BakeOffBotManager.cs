/*
 * Plays the rival's side of a round. SetOpponentInfo draws a picture, a name and a target, and
 * stores the target in the wallet as six timed steps. RunTimer then looks each second for steps
 * that have fallen due, and ApplyBotBomb makes the latest one the rival's score, saves it and
 * raises Scored. Finish jumps to the last step. The schedule must be drawn before RunTimer starts,
 * since the routine goes by what is stored.
 */
using System.Globalization;
using Tessivane.Engine.Content;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Game.App.Kit;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Events.Widgets;

namespace Tessivane.Game.Events.BakeOff;

/// <summary>The rival plays no levels: its target is drawn as the round starts, and its score climbs to it by the clock.</summary>
public sealed class BakeOffBotManager(BakeOffBotDesign design, NameListSO opponentNames)
{
    /// <summary>
    /// Holds the ticks of the step last applied, so that RunTimer applies each step no more than
    /// once. Finish deletes it, and the next round starts from 0.
    /// </summary>
    public const string LastCheckKey = "LastCheckKey";

    private const int Segments = 6;

    public event Action? Scored;

    private static BakeOffData Data => ProfileHelper.Profile.Wallet.BakeOffData;

    /// <summary>
    /// A stored index outside the list falls back to the first name, so the list must not be empty.
    /// </summary>
    public string Name => opponentNames.Names.ElementAtOrDefault(Data.OppenentNameIndex) ?? opponentNames.Names[0];

    public static List<BotBombDistribution> SetTheBotAlgorithm(int finalScore, int roundDuration)
    {
        // In whole minutes: 30 / 6 = 5, so the first step falls in minutes 0 to 4 and the last in
        // 25 to 29.
        var length = roundDuration / Segments;
        return [.. Enumerable.Range(0, Segments).Select(index =>
        {
            var minute = Rng.Game.Next(index * length, (index + 1) * length);
            // Amounts are running totals in proportion to the minute: a target of 40 at minute 12
            // of 30 gives 480 / 30 = 16. The last step takes the whole target, for at minute 27
            // the proportion would stop at 36.
            var amount = index == Segments - 1 ? finalScore : finalScore * minute / roundDuration;
            return new BotBombDistribution { time = minute, _time = Clock.UtcNow.AddMinutes(minute).Ticks, amount = amount };
        })];
    }

    public int SetTheBotTotalScore(int step, int lastRoundPlayerScore)
    {
        // A last score of 0 would make any factor give a target of 0, so the design's fixed range
        // is used instead.
        if (step == 0 || lastRoundPlayerScore == 0)
            return Rng.Game.Next(design.FirstStepMinimum, design.FirstStepMaximum);
        // Steps beyond the last row keep using that row.
        var bands = design.Rows[Math.Min(step, design.Rows.Length - 1)].Groups;
        var group = GetWeightedRandomIndex([.. bands.Select(band => band.Probabilities)]);
        Log.Info($"whichGroup: {group}");
        var factor = Rng.Game.Range(bands[group].Min, bands[group].Max);
        var total = (int)(factor * lastRoundPlayerScore);
        Log.Info($"percentage: {factor}\n setTheBotTotalScore: {total}");
        return total;
    }

    public void SetOpponentInfo(int roundDuration)
    {
        Data.OppenentSpriteIndex = Rng.Game.Next(EventAvatars.All.Count);
        Data.OppenentNameIndex = Rng.Game.Next(opponentNames.Names.Length);
        Data.BombDistributions = BotDataSetting(Data.step, Data.lastRoundBombCount, roundDuration);
        ProfileHelper.SaveWallet();
    }

    /// <summary>Catches up with the schedule at once, and then each second until the round ends.</summary>
    public IEnumerator<Wait> RunTimer()
    {
        while (Clock.UtcNow.Ticks < Data.roundEndTimeTicks)
        {
            var last = long.TryParse(Stores.Preferences.GetString(LastCheckKey), CultureInfo.InvariantCulture, out var ticks) ? ticks : 0;
            var fallenDue = Data.BombDistributions.Where(each => last < each._time && each._time <= Clock.UtcNow.Ticks);
            // Several steps may be due after a pause. The latest alone is enough, since its amount
            // already includes the earlier ones.
            if (fallenDue.MaxBy(each => each._time) is { } due)
            {
                Stores.Preferences.SetString(LastCheckKey, Numbers.Plain(due._time));
                ApplyBotBomb(due);
            }

            yield return Wait.Seconds(1);
        }

        Finish();
    }

    /// <summary>Brings the rival to its target.</summary>
    public void Finish()
    {
        Stores.Preferences.Delete(LastCheckKey);
        // The steps are stored in order of time, so the last holds the full target. With no
        // schedule the score is left alone.
        if (Data.BombDistributions is [.., var last])
            ApplyBotBomb(last);
    }

    private static int GetWeightedRandomIndex(float[] weights)
    {
        // Takes the first band whose running total reaches a random point in the sum, so the
        // weights need not add up to 1. Weights 1 and 3 with a draw of 0.5 give a threshold of 2
        // and totals of 1 and 4, hence index 1. The fallback covers a total that rounding leaves
        // short.
        var (threshold, total) = (weights.Sum() * Rng.Game.NextSingle(), 0f);
        var index = Array.FindIndex(weights, weight => (total += weight) >= threshold);
        return index < 0 ? weights.Length - 1 : index;
    }

    private List<BotBombDistribution> BotDataSetting(int step, int lastRoundPlayerScore, int roundDuration) =>
        SetTheBotAlgorithm(SetTheBotTotalScore(step, lastRoundPlayerScore), roundDuration);

    private void ApplyBotBomb(BotBombDistribution segment)
    {
        Log.Info($"Bot places {segment.amount} bombs at {segment.time} minutes");
        Data.currentLvlOpponentBombCount = segment.amount;
        ProfileHelper.SaveWallet();
        Scored?.Invoke();
    }
}
