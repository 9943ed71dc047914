/*
 * Checks how saved key-value rooms survive restarts and damage, through BinaryDataManager on disk
 * and RoomFile on bare bytes. xUnit builds the class anew for each test, so each gets its own
 * HeadlessHost and disposes it afterwards. The tests plant or change the file at RoomPath
 * directly, then open new managers on the same room name to see what is read, refused or set
 * aside.
 */
using System.Text;
using Tessivane.Engine.Content;
using Tessivane.Engine.Headless;
using Tessivane.Game.App.Storage;

namespace Tessivane.Game.Tests.App;

public sealed class RoomFileTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private static string RoomPath => Path.Combine(Stores.DataFolder, "Yard.data");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_first_save_keeps_the_keys_of_earlier_runs()
    {
        Assert.Null(new BinaryDataManager("Yard").Load("pool"));
        Assert.False(File.Exists(RoomPath));
        new BinaryDataManager("Yard").Save("pool", "حوض");
        _host.Restart(crash: true);
        // This manager saves without having loaded anything, so the save itself must keep "pool"
        // from the file. The empty value must come back as "", not as the null of a missing key.
        new BinaryDataManager("Yard").Save("door", "");

        var room = new BinaryDataManager("Yard");
        Assert.Equal(("حوض", ""), (room.Load("pool"), room.Load("door")));
        Assert.DoesNotContain("حوض", File.ReadAllText(RoomPath));
        Assert.NotEqual(EncryptionUtility.EncryptData("same"), EncryptionUtility.EncryptData("same"));
    }

    [Fact]
    public void A_damaged_file_fails_once_and_is_kept()
    {
        File.WriteAllText(RoomPath, "not a room");
        var room = new BinaryDataManager("Yard");
        Assert.Throws<InvalidDataException>(() => room.Load("pool"));
        // The failure is told once; after it the same manager treats the room as empty and can
        // save again, with the old text kept beside it.
        Assert.Null(room.Load("pool"));
        room.Save("pool", "1");
        Assert.Equal("not a room", File.ReadAllText(RoomPath + ".damaged-1"));
    }

    [Fact]
    public void A_value_that_cannot_be_deciphered_fails_and_its_file_is_kept_once()
    {
        File.WriteAllBytes(RoomPath, RoomFile.Write(new Dictionary<string, string> { ["a"] = "AAAA", ["b"] = "?" }));
        Assert.All(["a", "b"], key => Assert.Throws<InvalidDataException>(() => new BinaryDataManager("Yard").Load(key)));
        Assert.Single(Directory.GetFiles(Stores.DataFolder, "*.damaged-*"));
    }

    [Fact]
    public void No_damage_to_a_file_fails_in_any_other_way()
    {
        var bytes = RoomFile.Write(new Dictionary<string, string> { ["a"] = "1", ["b"] = "2" });
        // Latin1 maps each byte to one character and back, and both names have ten letters, so
        // only the type name changes and no length or offset does.
        var otherType = Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(bytes).Replace("Dictionary", "SortedList"));
        Assert.Throws<InvalidDataException>(() => RoomFile.Read(otherType));
        for (var i = 0; i < bytes.Length; i++)
        {
            Assert.Throws<InvalidDataException>(() => RoomFile.Read(bytes[..i]));
            foreach (var junk in new byte[] { 0, 10, 127, 255 })
            {
                byte[] damaged = [.. bytes[..i], junk, .. bytes[(i + 1)..]];
                // A null exception is allowed because the junk may equal the byte it replaces, or
                // fall where a changed value still reads.
                Assert.True(Record.Exception(() => RoomFile.Read(damaged)) is null or InvalidDataException);
            }
        }
    }
}
