/*
 * Plays the whole story once for each StoryWay, in parallel on threads of their own, and requires
 * the same final House from all.
 */
using Tessivane.Tools.Story;


namespace Tessivane.Game.Tests.Quests;

public sealed class WholeStoryTests
{
    /// <summary>The tools' <c>story</c> command restarts at every step.</summary>
    private const int RestartEvery = 5;

    [Fact]
    public async Task Watching_skipping_and_restarting_all_end_with_the_same_house()
    {
        var runs = await Task.WhenAll(Enum.GetValues<StoryWay>().Select(
            way => Task.Factory.StartNew(() => StoryRun.Play(way, RestartEvery), TaskCreationOptions.LongRunning)));

        Assert.All(runs, run => Assert.Equal(runs[0].House, run.House));
        // A restarting run that never restarted would prove nothing. The index needs StoryWay
        // values that count up from 0 without gaps.
        Assert.NotEqual(0, runs[(int)StoryWay.Restarting].Restarts);
    }
}
