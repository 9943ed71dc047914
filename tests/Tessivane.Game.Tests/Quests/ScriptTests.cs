/*
 * Compiles story script text with StoryScript and checks the resulting steps, the portraits of the
 * speakers and the messages for faulty lines. Compile wraps lines into a pack with one quest,
 * insists that there are no faults and returns that quest; the fault test reads its script
 * directly and adds the findings of StoryIsPlayable.
 */
using Tessivane.Engine.Content;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Quests.Script;
using Tessivane.Tools.Check.Story;
using static Tessivane.Game.Quests.Model.Module;

namespace Tessivane.Game.Tests.Quests;

public sealed class ScriptTests
{
    /// <summary>
    /// Names of characters, items, skins and sounds are checked against the content found by
    /// ContentFolder.Locate, so the expected messages depend on what it holds.
    /// </summary>
    private readonly ContentStore _content = new(ContentFolder.Locate());

    [Fact]
    public void Lines_become_steps_and_the_skip_button_is_offered_around_what_cannot_be_skipped()
    {
        var quest = Compile("""
            rahim appears at pool
            & camera cut pool
            rahim: یک
            taraneh happy: دو
            repair 104
            > سلام: ترانه
            >
            > خداحافظ
            ! wait 1
            """);

        // Each step is written as its module types, with ! in front if it cannot be skipped. A
        // Skip module opens a run of skippable steps: one at the start, and one more after the
        // repair, but none for the dialogue in between.
        Assert.Equal(
            ["Skip Appear Camera", "Dialogue", "!Item", "Skip Letter", "!Timeline"],
            quest.StepsList.Select(step =>
                (step.CanNotBeSkipped ? "!" : "") + string.Join(' ', step.ModulesList.Select(module => module.ModuleType))));
        // Index 1, because the Skip module comes first in that step. A bare > gives an empty line,
        // and a colon inside a letter does not make it speech.
        Assert.Equal("سلام: ترانه\n\nخداحافظ", quest.StepsList[3].ModulesList[1].Letter.Text);
        Assert.Equal("home/courtyard/pool-1", quest.QuestIcon);
    }

    /// <summary>
    /// The right portrait is written first, and &gt; or &lt; marks the enlarged one. A speaker
    /// keeps a side, and a newcomer replaces whoever did not speak last: after taraneh and rahim,
    /// bahram takes her place on the right. A face stays until it is changed, so she is still sad
    /// while rahim answers.
    /// </summary>
    [Theory]
    [InlineData("rahim: a|taraneh sad: b|rahim: c", "taraneh-neutral <rahim-neutral",
        ">taraneh-sad rahim-neutral", "taraneh-sad <rahim-neutral")]
    [InlineData("taraneh: a|rahim: b|bahram proud: c", ">taraneh-neutral rahim-neutral",
        "taraneh-neutral <rahim-neutral", ">bahram-proud rahim-neutral")]
    [InlineData("bahram angry, pashmak sad: a", ">bahram-angry pashmak-sad")]
    [InlineData("khanomjan happy: a", "taraneh-neutral <khanomjan-happy")]
    [InlineData("rahim: a", ">rahim-neutral ")]
    public void Speakers_keep_their_sides_and_faces(string lines, params string[] expected)
    {
        var dialogue = Compile(lines.Replace('|', '\n')).Modules.Single(module => module.ModuleType == ModuleTypes.Dialogue).Dialogue;

        Assert.Equal(expected, dialogue.SubmoduleDialoguesList.Select(line => (line.EnlargeFacExpRight
            ? $">{line.FacialExpRightPath} {line.FacialExpLeftPath}"
            : $"{line.FacialExpRightPath} <{line.FacialExpLeftPath}").Replace("portraits/", "")));
    }

    [Theory]
    [InlineData("rahim dances", "\"dances\" is not one of")]
    [InlineData("dariush: سلام", "no character \"dariush\"")]
    [InlineData("pashmak angry: میو", "no expression \"angry\"")]
    [InlineData("pashmak does hammer at pool", "no clip \"hammer\"")]
    [InlineData("rahim appears at pool wearing nowruz", "no skin \"nowruz\"")]
    [InlineData("rahim walks to pool", "has not appeared")]
    [InlineData("camera lamp", "courtyard/lamp or hall/lamp")]
    [InlineData("camera pool zoom near", "\"near\" is not a number")]
    [InlineData("camera pool quickly", "\"quickly\" is not understood")]
    [InlineData("repair pool state 9", "no state 9")]
    [InlineData("sound story/thunder", "no sound")]
    [InlineData("finally TreeMachine GardenImageState", "the states of TreeMachine")]
    [InlineData("& repair pool\n& repair pool", "already has a Item")]
    [InlineData("& wait 2", "already has a Timeline")]
    [InlineData("rahim appears at pool\nrahim walks to daybed\n& rahim does wave", "one would stop the other")]
    [InlineData("repair facade\nquest stars 1: ب\nrepair stairs", "only one timer")]
    [InlineData("repair pool\nquest stars 1: ب\nrepair pool", "any order")]
    [InlineData("repair tree\nquest stars 1: ب\nwait 1\nfinally TreeMachine TreeLoopAnimationState", "may not have been repaired")]
    public void A_fault_is_named_with_its_file_and_line(string lines, string fault)
    {
        var script = new StoryScript(_content).Read("a.story", $"pack\nquest stars 1: الف\nwait 1\n{lines}");

        var faults = script.Faults.Select(error => error.Message).Concat(StoryIsPlayable.Faults(_content, script.Packs));

        // Exactly one message may contain the expected text, and it must open with the file and
        // line.
        Assert.Matches(@"^a\.story: line [4-6]: ", Assert.Single(faults, line => line.Contains(fault)));
    }

    private Quest Compile(string lines)
    {
        var script = new StoryScript(_content).Read("a.story", $"pack\nquest stars 1: الف\n{lines}");
        Assert.Empty(script.Faults);
        return script.Packs[0].QuestsList[0];
    }
}
