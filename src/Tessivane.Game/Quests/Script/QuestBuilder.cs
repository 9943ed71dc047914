/*
 * Compiles the lines of one quest into a Quest. Add sorts each line into letter text, prop, final
 * machine state, speech or direction; speech and directions go through Place, which opens a step
 * or joins the latest one. The open conversation and the open letter are shared state that Place
 * clears, so a direction in between splits them. Finish is called once, after the last line: it
 * fills the dialogues from the gathered speech, uses up the words of the heading and inserts the
 * skip modules.
 */
using Tessivane.Game.Quests.Model;
using static Tessivane.Game.Quests.Model.Module;

namespace Tessivane.Game.Quests.Script;

/// <summary>Gathers the lines of one quest into steps.</summary>
internal sealed class QuestBuilder
{
    private const float LetterLock = 2;

    private readonly StoryWorld _world;
    private readonly ScriptLine _heading;
    private readonly Quest _quest = new();
    private readonly CharacterDirections _characters;
    private readonly StageDirections _stage;
    private readonly List<Conversation> _conversations = [];
    private Conversation? _conversation;
    private (Step Step, List<string> Lines)? _letter;

    public QuestBuilder(StoryWorld world, ScriptLine heading)
    {
        (_world, _heading) = (world, heading);
        var blocking = new Blocking(world);
        (_characters, _stage) = (new CharacterDirections(world, blocking), new StageDirections(world, blocking));
    }

    private List<Step> Steps => _quest.StepsList;

    public void Add(ScriptLine line)
    {
        // The marks are taken out first because the tests below go by position: in "& ! camera
        // sofa" the first word must be "camera".
        var (joins, fixedStep) = (line.Flag("&"), line.Flag("!"));
        // Text after a colon counts as speech once the earlier cases have failed, unless the
        // second word is "says", which makes the line a direction.
        if (line.Peek() == ">")
            AddToLetter(line);
        else if (line.Flag("prop"))
            _quest.Props.Add(_stage.Prop(line));
        else if (line.Flag("finally"))
            _quest.StatesList.Add(_stage.MachineState(line));
        else if (line.Text is not null && line.Peek(1) != "says")
            AddToConversation(line, joins);
        else
            Place(line, Direction(line), joins);
        line.ExpectEnd();
        if (fixedStep && Steps.Count > 0)
            Steps[^1].CanNotBeSkipped = true;
    }

    public Quest Finish()
    {
        // Dialogues are filled this late because the opening pair depends on the whole run of
        // lines.
        _conversations.ForEach(conversation => conversation.Finish());
        _heading.Flag("quest");
        _quest.QuestTitle = _heading.Place;
        _quest.QuestLabelText = _heading.RequireText();
        _quest.NumStars = int.TryParse(_heading.Required("stars"), out var stars) && stars >= 0
            ? stars
            : throw _heading.Fault("stars must be 0 or more");
        // Without an "icon" option the first repaired item is looked up by its address; a quest
        // that repairs nothing gets the general icon.
        _quest.QuestIcon = _world.Icon(_heading, _heading.Option("icon") ?? FirstItem() ?? "icons/quests");
        if (!_heading.Flag("noskip"))
            OfferSkips();
        _heading.ExpectEnd();
        return Steps.Count > 0 ? _quest : throw _heading.Fault("the quest has no steps");
    }

    private string? FirstItem() => _quest.Modules.FirstOrDefault(module => module.ModuleType == ModuleTypes.Item)?.ModuleObjectAddress;

    private Module Direction(ScriptLine line)
    {
        // A leading "wait" is the direction itself and must stay for Next: "wait 2" is a pause,
        // while "camera sofa wait" makes the step wait for the camera.
        var (nowait, wait, reset) = (line.Flag("nowait"), line.Peek() != "wait" && line.Flag("wait"), line.Flag("reset"));
        var subject = line.Next("a direction");
        var module = _stage.Read(subject, line) ?? _characters.Read(_world.Actor(line, subject), line);
        // An explicit "wait" beats "nowait"; with neither, the module keeps its default, which for
        // a sound is false.
        module.ShouldStepWaitForThis = wait || (module.ShouldStepWaitForThis && !nowait);
        module.ShouldNotifyThisWhenStepEnds = reset;
        return module;
    }

    private void Place(ScriptLine line, Module module, bool joins)
    {
        if (!joins)
            Steps.Add(new Step { StepTitle = line.Place });
        else if (Steps.Count == 0)
            throw line.Fault("there is no step for \"&\" to join");
        module.ModuleTitle = line.Place;
        Steps[^1].ModulesList.Add(module);
        Steps[^1].CanNotBeSkipped |= module.ModuleType == ModuleTypes.Item;
        (_conversation, _letter) = (null, null);
    }

    private void AddToConversation(ScriptLine line, bool joins)
    {
        // Speech goes on in the open dialogue, while "&" starts another one within the same step.
        if (_conversation is null || joins)
        {
            var module = new Module { ModuleType = ModuleTypes.Dialogue };
            Place(line, module, joins);
            _conversations.Add(_conversation = new Conversation(_world, module.Dialogue));
        }

        _conversation.Add(line);
    }

    /// <summary>The lines of a letter follow a "letter" line, or stand alone.</summary>
    private void AddToLetter(ScriptLine line)
    {
        line.Flag(">");
        if (_letter is null)
        {
            // A "letter" line just before, with its text still null, is taken over and keeps its
            // own duration.
            if (Steps.LastOrDefault()?.ModulesList[^1] is not { ModuleType: ModuleTypes.Letter, Letter.Text: null })
                Place(line, new Module { ModuleType = ModuleTypes.Letter, Letter = new ModuleLetter { Duration = LetterLock } },
                    joins: false);
            _letter = (Steps[^1], []);
        }

        var (step, lines) = _letter.Value;
        lines.Add(line.Text!);
        var old = step.ModulesList[^1];
        // The module is replaced at each line, so _letter holds the step and not the module; "> a"
        // and "> b" give "a\nb".
        step.ModulesList[^1] = new Module
        {
            ModuleType = ModuleTypes.Letter,
            ModuleTitle = old.ModuleTitle,
            Letter = old.Letter with { Text = string.Join('\n', lines) },
        };
    }

    /// <summary>The skip button is offered at the start of every stretch of steps that can be skipped.</summary>
    private void OfferSkips()
    {
        foreach (var (index, step) in Steps.Index())
        {
            // With steps 0 to 3 of which 2 is fixed, the button comes at 0 and 3.
            if (!step.CanNotBeSkipped && (index == 0 || Steps[index - 1].CanNotBeSkipped))
            {
                var skip = new ModuleSkip { IsAtStartPointOfQuest = index == 0 };
                step.ModulesList.Insert(0, new Module { ModuleType = ModuleTypes.Skip, ModuleTitle = step.StepTitle, Skip = skip });
            }
        }
    }
}
