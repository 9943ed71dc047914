/*
 * Checks that the analytics file rolls over to its .old copy and moves folders out of both places
 * without losing events.
 */
using Tessivane.Game.App.Analytics;

namespace Tessivane.Game.Tests.App;

public sealed class AnalyticsFileTests
{
    [Fact]
    public void Folders_in_the_place_of_the_file_or_of_the_one_before_it_go_aside_and_no_event_is_dropped()
    {
        using var game = BareApp.Start();
        File.Delete(AnalyticsFile.Path);
        Directory.CreateDirectory(AnalyticsFile.Path);
        AnalyticsFile.Append("first");
        // Fills the file past its limit, so the next Append has to roll it over, and a folder
        // already holds the .old name.
        File.AppendAllText(AnalyticsFile.Path, new string('x', AnalyticsFile.MaxBytes));
        Directory.CreateDirectory(AnalyticsFile.Path + ".old");
        AnalyticsFile.Append("second");

        Assert.Equal("second\n", File.ReadAllText(AnalyticsFile.Path));
        // The first event moved with the old file, so neither rollover nor folder cost an event.
        Assert.StartsWith("first\n", File.ReadAllText(AnalyticsFile.Path + ".old"));
        Assert.True(Directory.Exists(AnalyticsFile.Path + ".damaged-1"));
        Assert.True(Directory.Exists(AnalyticsFile.Path + ".old.damaged-1"));
    }
}
