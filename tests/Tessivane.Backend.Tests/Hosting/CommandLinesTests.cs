/*
 * Checks how CommandLines.InvokeAsync reports failures, using a small command tree built by Tool.
 * Mistakes in the line, whether found by the parser, by a rule on an option or by an exception the
 * caller's predicate accepts, become one line of text and exit code 1. Other exceptions are
 * printed with their trace.
 */
using System.CommandLine;
using Tessivane.Backend.Hosting;

namespace Tessivane.Backend.Tests.Hosting;

public class CommandLinesTests
{
    [Theory]
    [InlineData("--time-scale abc", "ROOT: --time-scale takes a whole number, not \"abc\".")]
    [InlineData("--time-scale 0", "ROOT: --time-scale takes a whole number from 1 up.")]
    [InlineData("measure", "measure: Required argument missing for command: 'measure'.")]
    [InlineData("measure --gain x file", "measure: --gain takes a number, not \"x\".")]
    [InlineData("measure not-a-sound", "measure: not-a-sound is not a sound")]
    public async Task A_mistake_is_one_line_that_says_what_was_wrong_and_exit_code_1(string line, string told)
    {
        var (root, errors) = (Tool(), new StringWriter());

        // The predicate decides which exceptions are the user's mistake, here only
        // InvalidDataException.
        var exit = await CommandLines.InvokeAsync(root, line.Split(' '), error => error is InvalidDataException, errors);

        // A mistake outside any subcommand is told under the program's name.
        Assert.Equal((1, told.Replace("ROOT", root.Name, StringComparison.Ordinal) + Environment.NewLine), (exit, errors.ToString()));
    }

    [Fact]
    public async Task A_fault_of_the_program_itself_is_not_passed_off_as_a_mistake_in_the_line()
    {
        var (root, errors) = (Tool(), new StringWriter());

        // The exit code is 1 here too, so only the printed text tells a crash from a mistake.
        Assert.Equal(1, await CommandLines.InvokeAsync(root, ["measure", "crash"], error => error is InvalidDataException, errors));
        Assert.StartsWith("Unhandled exception: System.NullReferenceException", errors.ToString(), StringComparison.Ordinal);
        Assert.Contains(nameof(Tool), errors.ToString(), StringComparison.Ordinal);
        Assert.Equal(0, await CommandLines.InvokeAsync(root, ["measure", "fine"], errors: new StringWriter()));
    }

    private static RootCommand Tool()
    {
        var scale = new Option<int?>("--time-scale");
        // The rule applies to a value that was given: "measure fine" leaves the option out and
        // still succeeds.
        scale.Require(given => given >= 1, "--time-scale takes a whole number from 1 up.");
        var file = new Argument<string>("file");
        var gain = new Option<double>("--gain");
        var measure = new Command("measure") { file, gain };
        // The file argument selects the outcome: a crash, a success, or a mistake found only while
        // running.
        measure.SetAction(args => args.GetValue(file) switch
        {
            "crash" => throw new NullReferenceException(),
            "fine" => 0,
            var other => throw new InvalidDataException($"{other} is not a sound"),
        });
        var root = new RootCommand { scale, measure };
        // With an action of its own the root is a complete command, so a line with only
        // --time-scale is not faulted for lacking a subcommand.
        root.SetAction(_ => 0);
        return root;
    }
}
