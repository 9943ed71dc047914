/*
 * Proves that each listed rule about the house notices the fault it is there for. Every case
 * copies the shipped content to a temporary folder, swaps one piece of text in one file, and runs
 * the rule named by the case on both folders. The shipped folder must give no fault and the copy
 * must give the expected one, so the fault can only come from the swap.
 */
using Tessivane.Engine.Content;
using Tessivane.Tools;
using Tessivane.Tools.Check;
using Tessivane.Tools.Check.Home;
using Tessivane.Tools.Check.Story;


namespace Tessivane.Game.Tests.Tools;

public sealed class HomeRuleTests
{
    /// <summary>
    /// These paths are relative to the content folder and also begin the fault lines, so they keep
    /// forward slashes.
    /// </summary>
    private const string Courtyard = "home/rooms/courtyard.json";
    private const string Hall = "home/rooms/hall.json";
    private const string Idles = "home/Idles.json";

    /// <summary>
    /// Each row gives the rule's type name, the file, the sound text, what replaces it, and part of
    /// the expected fault. The sound text is matched to the letter, spaces included, so editing the
    /// shipped house can mean editing a row here. An empty replacement takes the text out, as where
    /// the hall's walls lose a design.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Faults => new()
    {
        { nameof(HomeIdsAreUnique), Hall, "\"id\": 201,", "\"id\": 0,", "the id 0 is not above 0" },
        { nameof(HomeIdsAreUnique), Hall, "\"id\": 201,", "\"id\": 104,", "the id 104 is used twice" },
        { nameof(HomeIdsAreUnique), Idles, "\"id\": 2, \"at\"", "\"id\": 1, \"at\"", "the id 1 is used twice" },
        { nameof(IdlersCanStroll), Idles, "\"pointID\": 14", "\"pointID\": 9999", "the stop 9999 cannot be reached" },
        { nameof(IdlersCanStroll), Idles, "\"pointID\": 14", "\"pointID\": 19", "the character 4 needs two private points" },
        { nameof(IdlersCanStroll), Idles, "\"characterID\": 3, \"pointID\": 1 }", "\"characterID\": 7, \"pointID\": 1 }", "no character 7" },
        { nameof(IdlersCanStroll), Idles, "\"at\": [9.8, 30.6]", "\"at\": [7.4, 30.6]", "characters 3 and 4 stand at the stops 17 and 38" },
        { nameof(IdlersCanStroll), Idles, "\"characterID\": 1, \"pointID\": 37", "\"characterID\": 1, \"pointID\": 1", "characters 1 and 3 stand at the stops 1 and 1" },
        { nameof(ItemsAreSound), Hall, "{ \"prefabAddress\": \"home/hall/walls-2\", \"title\": \"گچ‌بری گل و بوته\" },", "",
            "has further designs without three main ones" },
        { nameof(ItemsAreSound), Hall, "\"selectable\": true,", "\"selectable\": false,", "must be either an upgrade or selectable" },
        { nameof(ItemsAreSound), Hall, "\"key\": \"walls\"", "\"key\": \"clock\"", "the address hall/clock is used twice" },
        { nameof(ItemsAreSound), Hall, "\"prefabAddress\": \"home/hall/walls-1\"", "\"prefabAddress\": \"home/hall/walls-3\"",
            "the address home/hall/walls-3 is used twice" },
        { nameof(EveryoneHasRoom), Courtyard, "\"stand\": [13.7, 26.7],", "\"stand\": [14.6, 27.3],",
            "the stand of courtyard/pool is on courtyard/pool as home/courtyard/pool-" },
        { nameof(HomeClipsExist), Idles, "\"animationName\": \"hammer\"", "\"animationName\": \"hammock\"",
            "the rig bahram-front has no clip \"hammock\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_house_that_breaks_a_rule_is_refused_by_file(string rule, string file, string sound, string broken, string fault)
    {
        var folder = Directory.CreateTempSubdirectory("tessivane-content-").FullName;
        try
        {
            Copy(ContentFolder.Locate(), folder);
            var path = Path.Combine(folder, file);
            var text = File.ReadAllText(path);
            // Only the first occurrence is changed, so a row whose text appears more than once in
            // its file breaks the earliest.
            var at = text.IndexOf(sound, StringComparison.Ordinal);
            Assert.True(at >= 0, $"{file} has no {sound}");
            File.WriteAllText(path, text.Remove(at, sound.Length).Insert(at, broken));

            // Single makes a case fail if no rule, or more than one, has that name.
            var check = Discovery.All<IContentRule>().Single(each => each.GetType().Name == rule);
            Assert.Empty(check.Faults(ContentFolder.Locate()));
            // One edit may cause several faults, so it is enough that one line names the file and
            // holds the text.
            Assert.Contains(check.Faults(folder), line => line.StartsWith(file + ": ", StringComparison.Ordinal) && line.Contains(fault));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Copy(string from, string to)
    {
        // Folders come first, because File.Copy does not create the one it copies into.
        foreach (var directory in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, directory)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
