/*
 * Builds the check command, which finds the content rules, runs them in parallel over one folder
 * and prints their faults to the error stream. The exit code is 0 without faults and 1 otherwise.
 */
using System.CommandLine;
using Tessivane.Engine.Content;
using Tessivane.Models;

namespace Tessivane.Tools.Check;

internal static class CheckCommand
{
    public static Command Create()
    {
        var content = new Option<string>("--content") { Description = "The content folder, when not the game's own." };
        var command = new Command("check", "Loads all content and names every fault in it.") { content };
        command.SetAction(args =>
        {
            var folder = args.GetValue(content) ?? ContentFolder.Locate();
            var rules = Discovery.All<IContentRule>();
            // The faults keep the order of the rules despite the parallel run, and one that two
            // rules report alike counts once.
            var faults = rules.AsParallel().AsOrdered().SelectMany(rule => FaultsOf(rule, folder)).Distinct().ToList();
            faults.ForEach(Console.Error.WriteLine);
            Console.WriteLine($"{rules.Count} rules checked, {faults.Count} faults");
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static List<string> FaultsOf(IContentRule rule, string folder)
    {
        var faults = new List<string>();
        try
        {
            // A rule may throw midway through its sequence; the faults already added stay, and the
            // error's message follows them.
            foreach (var fault in rule.Faults(folder))
                faults.Add(fault);
        }
        catch (Exception error) when (error is ContentException or BoardContentException)
        {
            faults.Add(error.Message);
        }

        return faults;
    }
}
