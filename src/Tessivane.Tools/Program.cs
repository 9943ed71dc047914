/*
 * Sets up the native heap, then gathers the tools under one root command and returns the exit code
 * of the one invoked. A new tool can be reached only once its Create is in this list.
 */
using System.CommandLine;
using Tessivane.Backend.Hosting;
using Tessivane.Desktop;
using Tessivane.Tools;
using Tessivane.Tools.Autoplay;
using Tessivane.Tools.Bench;
using Tessivane.Tools.Check;
using Tessivane.Tools.Gallery;
using Tessivane.Tools.KillTest;
using Tessivane.Tools.Playtest;
using Tessivane.Tools.Sheet;
using Tessivane.Tools.Sound;
using Tessivane.Tools.Story;

NativeHeap.Configure();
var root = new RootCommand("Content and test tools for Qandalor.")
{
    CheckCommand.Create(),
    GalleryCommand.Create(),
    SheetCommand.Create(),
    PlaytestCommand.Create(),
    StoryCommand.Create(),
    KillTestCommand.Create(),
    AutoplayCommand.Create(),
    BenchCommand.Create(),
    SoundCommand.Create(),
};

return await CommandLines.InvokeAsync(root, args, WrongInputException.Covers);
