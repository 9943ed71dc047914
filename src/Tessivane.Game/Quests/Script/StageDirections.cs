/*
 * Turns stage directions into quest modules, and reads the props and final machine states of a
 * quest. Read chooses by a word that the caller has already taken off the line, and returns null
 * for one it does not know, so that the caller can try it as a character. The readers take further
 * words from the line, look names up in the world or the blocking, and fault the line when a name
 * means nothing.
 */
using Tessivane.Engine.Animation;
using Tessivane.Game.Home.Viewpoint;
using Tessivane.Game.Quests.Model;
using static Tessivane.Game.Quests.Model.Module;

namespace Tessivane.Game.Quests.Script;

/// <summary>Reads the directions that are not a character's.</summary>
internal sealed class StageDirections(StoryWorld world, Blocking blocking)
{
    private const float PanSeconds = 1.5f;

    /// <returns>Null when the word begins no such direction.</returns>
    public Module? Read(string word, ScriptLine line) => word switch
    {
        "camera" => new Module { ModuleType = ModuleTypes.Camera, Camera = Camera(line) },
        "repair" => Repair(line),
        "sound" => new Module { ModuleType = ModuleTypes.Sound, Sound = Sound(line), ShouldStepWaitForThis = false },
        "timeline" => new Module { ModuleType = ModuleTypes.Timeline, Timeline = Timeline(line) },
        "wait" => new Module { ModuleType = ModuleTypes.Timeline, Timeline = Pause(line) },
        "letter" => new Module { ModuleType = ModuleTypes.Letter, Letter = new ModuleLetter { Duration = line.NumberOption("for") ?? 0 } },
        "hide" => new Module { ModuleType = ModuleTypes.StateMachine, StateMachine = Hide(line) },
        _ => null,
    };

    public QuestProp Prop(ScriptLine line)
    {
        // A bare name is looked up under home/props, so "vase" becomes "home/props/vase"; a name
        // with a slash is used as the full art key.
        var name = line.Next("a prop");
        var art = world.ArtKey(line, name.Contains('/') ? name : $"home/props/{name}");
        return new QuestProp(art, blocking.Find(line, line.Required("at")).Stand);
    }

    public StateMachineSetup MachineState(ScriptLine line) => world.Machine(line, line.Next("a machine"), line.Next("a state"));

    /// <summary>
    /// A null state skips the check of state names, as the address is all that is needed here.
    /// </summary>
    private ModuleStateMachine Hide(ScriptLine line) =>
        new() { StateManagerPrefab = world.Machine(line, line.Next("a machine"), null).Address };

    private ModuleCamera Camera(ScriptLine line)
    {
        // These may stand before the place, so they are taken out first; otherwise Next could
        // return "fade" as the place.
        var (fade, cut, zoom, seconds) = (line.Flag("fade"), line.Flag("cut"), line.NumberOption("zoom"), line.NumberOption("for"));
        var followed = line.Option("follows");
        // A followed character also serves as the place to frame, so no place word is read then,
        // and one that is written as well is left over for ExpectEnd to fault.
        var spot = blocking.Find(line, followed ?? line.Next("a place"));
        return new ModuleCamera
        {
            Location = CameraFraming.AbovePanel(spot.Focus, zoom ?? spot.Zoom),
            Zoom = zoom ?? spot.Zoom,
            Duration = seconds ?? PanSeconds,
            JumpToLocation = cut,
            BlackScreenOnStart = fade,
            CharacterIDToFollow = followed is null ? 0 : world.Actor(line, followed).Id,
        };
    }

    private Module Repair(ScriptLine line)
    {
        var item = world.Item(line, line.Next("an item"));
        // The cast drops decimals, so "state 1.7" means 1, and no "state" means 0. Unlike the
        // camera's "fade", this one needs a number after it.
        var (state, fade) = ((int)(line.NumberOption("state") ?? 0), line.NumberOption("fade"));
        // An index out of range, negative ones included, yields null, which fails the pattern too
        // and so ends in the same fault.
        if (item.States.ElementAtOrDefault(state) is not ({ Upgrade: true } or { Selectable: true }))
            throw line.Fault($"{item.Address} has no state {state} that a quest can bring it to");
        var data = new ModuleItem { CurrentStateIndex = state, IsBlackScreenForCameraOn = fade is not null };
        // Without "fade" the duration that the model starts with is kept.
        data.DurationOfBlackScrernForTimer = fade ?? data.DurationOfBlackScrernForTimer;
        return new Module
        {
            ModuleType = ModuleTypes.Item,
            ModuleObjectID = item.Id,
            ModuleObjectAddress = item.Address,
            RoomID = item.RoomID,
            Item = data,
        };
    }

    private ModuleSound Sound(ScriptLine line) => new() { AudioClipName = world.SoundKey(line, line.Next("a sound")) };

    /// <summary>
    /// A pause is a timeline made on the spot, with a clip built from the given seconds, so "wait
    /// 2" needs no asset.
    /// </summary>
    private static ModuleTimeline Pause(ScriptLine line) =>
        new() { TimeLineAsset = new TimelineAsset(new Clip(line.ToNumber(line.Next("a number of seconds")))) { Name = "wait" } };

    private ModuleTimeline Timeline(ScriptLine line)
    {
        var wrap = line.Flag("loop") ? TimelineWrapMode.Loop : line.Flag("hold") ? TimelineWrapMode.Hold : TimelineWrapMode.None;
        var name = line.Next("a timeline");
        if (!world.Content.Exists(TimelineAsset.Folder + name))
            throw line.Fault($"there is no timeline \"{name}\"");
        // The copy takes the name while the loaded asset keeps its own.
        var timeline = world.Content.Load<TimelineAsset>(TimelineAsset.Folder + name) with { Name = name };
        // Each role takes the next word of the line, in the order of Roles: with the roles "a" and
        // "b", "timeline dance anna chair" casts anna as "a" and chair as "b".
        var players = timeline.Roles.ToDictionary(role => role, role => line.Next($"a character or an item for the role \"{role}\""));
        CheckNames(line, timeline, players);
        return new ModuleTimeline
        {
            TimeLineAsset = timeline,
            TimelineWrapMode = wrap,
            TimelineTrackAssetKey =
                [.. players.Values.Select(key =>
                    new TimelineTrackKey(world.IsActor(key) ? world.Actor(line, key).Id : world.Item(line, key).Id))],
        };
    }

    private void CheckNames(ScriptLine line, TimelineAsset timeline, Dictionary<string, string> players)
    {
        bool IsKnown(string name) => players.ContainsKey(name) || timeline.Props.ContainsKey(name);

        var swapped = timeline.Clip.Tracks.SelectMany(track => track.Pictures ?? []).Select(key => key.Art);
        // ArtKey is called for its fault alone; the key it returns is not needed.
        foreach (var art in timeline.Props.Values.Concat(swapped))
            world.ArtKey(line, art);
        if (timeline.Clip.Tracks.FirstOrDefault(track => !IsKnown(track.Target)) is { } stray)
            throw line.Fault($"timeline {timeline.Name} has no role or prop \"{stray.Target}\"");
        foreach (var (_, cue) in timeline.Clip.Events)
        {
            // The first two patterns win over the third, so "sound" and "sparkle" cannot act as
            // role names here. A role can play a clip when a character of the house fills it, not
            // an item, and a cue of one word or of three is refused.
            var canPlay = cue.Split(' ') switch
            {
                ["sound", var key] => world.Content.Sounds.Exists(key),
                ["sparkle", var name] => IsKnown(name),
                [var role, var clip] =>
                    players.TryGetValue(role, out var key) && world.IsActor(key) && world.HasClip(world.Actor(line, key), clip),
                _ => false,
            };
            if (!canPlay)
                throw line.Fault($"timeline {timeline.Name} cannot play its event \"{cue}\"");
        }
    }
}
