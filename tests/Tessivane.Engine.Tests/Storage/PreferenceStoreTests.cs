/*
 * Checks that preferences and other saved files survive crashes, damage and a disk that refuses to
 * write. The tests put bad files or folders in the data folder, then step or restart the game and
 * compare what the stores return with what lies on the disk. Preferences reach the disk when the
 * game steps, so a change without a step after it is still unsaved. Whatever blocks a file's place
 * is moved to a name ending in .damaged- and the first free number.
 */
using Tessivane.Engine.Content;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Storage;

namespace Tessivane.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : EngineTest
{
    private static PreferenceStore Store => Stores.Preferences;

    private static string FilePath => Path.Combine(Stores.DataFolder, "preferences.json");

    [Fact]
    public void A_crash_keeps_whole_frames_only()
    {
        Store.SetString("name", "ترانه");
        Store.SetInt("coins", 5);
        // This step saves the name and 5 coins. The two changes after it belong to a frame that
        // the crash cuts off, so both are lost.
        Game.Step();
        Store.SetInt("coins", 6);
        Store.Delete("name");

        Game.Restart(crash: true);

        // The name is still there but holds text, so reading it as a number gives the default, -1.
        Assert.Equal(("ترانه", 5, -1), (Store.GetString("name"), Store.GetInt("coins"), Store.GetInt("name", -1)));
    }

    /// <summary>
    /// Broken JSON, JSON that is not an object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"wallet\": \"{")]
    [InlineData("[]")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_beside_any_earlier_one(string damage)
    {
        File.WriteAllText(FilePath + ".damaged-1", "earlier");
        File.WriteAllText(FilePath, damage);

        Game.Restart();
        Store.SetInt("coins", 1);
        Game.Step();

        // Number 1 was taken, so the damage goes to number 2 and the earlier copy keeps its text.
        Assert.Equal("earlier", File.ReadAllText(FilePath + ".damaged-1"));
        Assert.Equal(damage, File.ReadAllText(FilePath + ".damaged-2"));
    }

    [Fact]
    public void A_folder_in_the_place_of_the_file_is_set_aside_as_a_damaged_file_is_and_saving_goes_on()
    {
        Store.SetInt("coins", 1);
        Game.Step();

        // The path is read before the restart, so the callback need not ask Stores for it while
        // the game is between two runs.
        var file = FilePath;
        Game.Restart(meanwhile: _ =>
        {
            File.Delete(file);
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(file).FullName, "note"), "kept");
        });
        Store.SetInt("coins", 2);
        Game.Step();

        // A folder counts as damage found, yet not as a failing disk, since the next save
        // succeeds.
        Assert.Equal((true, false), (Store.FoundDamaged, Stores.Files.IsFailing));
        Assert.Equal(("kept", "{\"coins\":2}"), (File.ReadAllText(Path.Combine(FilePath + ".damaged-1", "note")), File.ReadAllText(FilePath)));
    }

    /// <summary>A folder that turns up while the game runs, beside a damaged copy kept earlier, as a file or as a folder.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_in_the_place_of_any_saved_file_is_set_aside_beside_earlier_copies_and_the_file_written(bool earlierIsFolder)
    {
        var path = Stores.Files.PathOf("Yard.data");
        if (earlierIsFolder)
            Directory.CreateDirectory(path + ".damaged-1");
        else
            File.WriteAllText(path + ".damaged-1", "earlier");
        // The folder appears with no restart, so it is the write itself that has to move it aside.
        Directory.CreateDirectory(path);

        Stores.Files.Write("Yard.data", [7]);

        Assert.False(Stores.Files.IsFailing);
        Assert.Equal([7], File.ReadAllBytes(path));
        Assert.True(Directory.Exists(path + ".damaged-2"));
        Assert.Equal(earlierIsFolder, Directory.Exists(path + ".damaged-1"));
    }

    [Fact]
    public void A_failed_write_is_reported_once_in_one_line_keeps_the_old_file_and_is_tried_again()
    {
        Store.SetInt("coins", 1);
        Game.Step();
        // A folder with the temporary file's name makes the write fail before the saved file is
        // touched, which is why 1 coin stays on the disk.
        var obstacle = Directory.CreateDirectory(FilePath + ".tmp");

        Store.SetInt("coins", 2);
        // Three seconds leave time for more attempts, which must add no second report.
        Game.Run(3);
        // A player's game writes no less than exceptions to the error stream.
        var reported = Assert.Single(Game.Errors);
        Assert.Equal(LogLevel.Exception, reported.Level);
        Assert.Contains(FilePath + ".tmp", reported.ToString());
        Assert.DoesNotContain('\n', reported.ToString());
        TakeError();
        Assert.Equal((true, "{\"coins\":1}"), (Stores.Files.IsFailing, File.ReadAllText(FilePath)));

        obstacle.Delete();
        // No value is set again: the waiting write is retried within 1.1 seconds once the obstacle
        // is gone.
        Game.Run(1.1f);
        Assert.Equal((false, "{\"coins\":2}"), (Stores.Files.IsFailing, File.ReadAllText(FilePath)));
    }

    [Fact]
    public void A_file_with_broken_text_inside_a_value_counts_as_damaged()
    {
        // The byte 0xFF cannot occur in UTF-8, while the JSON around it is well formed, so the
        // text alone makes the file damaged.
        File.WriteAllBytes(FilePath, [.. "{\"name\":\""u8, 0xFF, .. "\"}"u8]);
        Game.Restart();
        Assert.Equal(("", true), (Store.GetString("name"), File.Exists(FilePath + ".damaged-1")));
    }

    [Fact]
    public void A_file_that_the_disk_refused_reads_as_saved_and_is_written_at_the_latest_on_quitting()
    {
        Stores.Files.Write("room", [1]);
        var obstacle = Directory.CreateDirectory(Stores.Files.PathOf("room.tmp"));
        Stores.Files.Write("room", [2]);
        TakeError();
        // Read returns the newest bytes although the disk still holds the old ones.
        Assert.Equal([2], Stores.Files.Read("room"));
        Assert.Equal([1], File.ReadAllBytes(Stores.Files.PathOf("room")));

        obstacle.Delete();
        // No step runs after the obstacle goes, so the write has to happen as the game quits.
        Game.Restart();
        Assert.Equal([2], Stores.Files.Read("room"));
    }
}
