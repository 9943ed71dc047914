/*
 * Runs the sheet and sound commands in-process on arguments they cannot use, and checks that each
 * fails with exit code 1, one exact error line and no output file. Each case works in its own
 * temporary folder, which Dispose removes afterwards.
 */
using System.CommandLine;
using Tessivane.Backend.Hosting;
using Tessivane.Tools;
using Tessivane.Tools.Sheet;
using Tessivane.Tools.Sound;

namespace Tessivane.Game.Tests.Tools;

public sealed class WrongInputTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tessivane-input-");

    /// <summary>
    /// Capitalised words stand for paths in the temporary folder and are filled in both the
    /// arguments and the expected message.
    /// </summary>
    [Theory]
    [InlineData("sheet --out OUT board/pieces/ no/such/prefix", "sheet: no art key begins with no/such/prefix")]
    [InlineData("sound render no/such --out OUT", "sound render: audio/no/such.sound: no such sound")]
    [InlineData("sound measure TEXT", "sound measure: TEXT is not a wave file")]
    [InlineData("sound measure CUT", "sound measure: CUT ends before its sound does")]
    [InlineData("sound measure MISSING", "sound measure: Could not find file 'MISSING'.")]
    public async Task A_tool_pointed_at_what_it_cannot_use_says_so_in_a_line_writes_nothing_and_fails(string line, string told)
    {
        // OUT and MISSING are only paths; nothing is created at them.
        var paths = new Dictionary<string, string>
        {
            ["OUT"] = Path.Combine(_folder.FullName, "out"),
            ["TEXT"] = Path.Combine(_folder.FullName, "notes.txt"),
            ["CUT"] = Path.Combine(_folder.FullName, "cut.wav"),
            ["MISSING"] = Path.Combine(_folder.FullName, "missing.wav"),
        };
        File.WriteAllText(paths["TEXT"], "a line of text\n");
        // The file stops after 18 bytes, two bytes into the four-byte length of its "fmt " chunk.
        File.WriteAllBytes(paths["CUT"], [.. "RIFF\0\0\0\0WAVEfmt "u8, 16, 0]);
        // Matching is case-sensitive, so OUT is replaced while the option --out stays.
        string Filled(string text) => paths.Aggregate(text, (whole, path) => whole.Replace(path.Key, path.Value, StringComparison.Ordinal));
        var errors = new StringWriter();

        var exit = await CommandLines.InvokeAsync(
            new RootCommand { SheetCommand.Create(), SoundCommand.Create() }, Filled(line).Split(' '), WrongInputException.Covers, errors);

        // Comparing the whole error text also rules out any extra output, such as a stack trace.
        Assert.Equal((1, Filled(told) + Environment.NewLine), (exit, errors.ToString()));
        Assert.False(File.Exists(paths["OUT"]));
    }

    /// <summary>
    /// The folder still holds the files written above, and a non-recursive delete would throw on
    /// it.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);
}
