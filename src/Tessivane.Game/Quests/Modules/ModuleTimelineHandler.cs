/*
 * Plays a timeline asset whose tracks are bound to live nodes. Run clears the last timeline, maps
 * roles to nodes and props to new sprites, then starts the animator, which looks names up in
 * _bindings and raises cues for sounds, sparkles and character clips. Run also asks to be told of
 * the step's end, when ResetHandler clears the bindings and props, so a clip can loop or hold its
 * pose until then.
 */
using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.World;
using Tessivane.Game.App.Audio;
using Tessivane.Game.App.Motion;
using Tessivane.Game.Home;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Landscape;
using Tessivane.Game.Quests.Model;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Modules;

/// <summary>Plays a timeline on the characters and items that a module names, until its step ends.</summary>
public sealed class ModuleTimelineHandler : QuestModuleHandler
{
    /// <summary>
    /// Holds what the animator moves, by role or prop name. For a character that is its puppet,
    /// while _players keeps the character itself for clip cues.
    /// </summary>
    private readonly Dictionary<string, Node> _bindings = [];
    private readonly Dictionary<string, Node> _players = [];
    private readonly Animator _timelinePlayer = new();
    private readonly Node _props = new("Timeline props") { Layer = HomeLayers.Effects };

    public override void Run(Module runThis)
    {
        // Also cancels a delayed StopTimeline from ResetHandler, which would otherwise wipe the
        // new bindings in mid-play.
        StopTimeline();
        var (timeline, wrap) = (runThis.Timeline.TimeLineAsset!, runThis.Timeline.TimelineWrapMode);
        (ShouldStepWaitForThis, ShouldNotifyThisWhenStepEnds) = (runThis.ShouldStepWaitForThis, true);
        base.Run(runThis);
        Log.Info($" timeline {timeline.Name} is running and duration is {timeline.Clip.Length} ");
        SetBinding(timeline, runThis.Timeline.TimelineTrackAssetKey);
        _timelinePlayer.Play(timeline.Name, timeline.Clip, loop: wrap == TimelineWrapMode.Loop);
        // A looping clip reports after its first pass too, and plays on until the step ends.
        After(timeline.Clip.Length, () =>
        {
            // With no wrap mode the nodes are let go at the clip's end, except on the last step,
            // whose final frame must remain.
            if (wrap == TimelineWrapMode.None && !HomeWorld.Quests.Steps.IsOnLastStep)
                Release();
            EndModule();
        });
    }

    /// <summary>At the end of a quest the last frame stays until the black screen covers it.</summary>
    public override void ResetHandler()
    {
        base.ResetHandler();
        StopRoutines();
        if (HomeWorld.Quests.Steps.IsThisLastStepInQuest)
            After(ModuleCameraHandler.DurationForBlackScreen, StopTimeline);
        else
            StopTimeline();
    }

    /// <summary>The player itself stops when the skipped step ends.</summary>
    public override void Stop()
    {
        base.Stop();
        StopRoutines();
    }

    protected override void OnWake()
    {
        _timelinePlayer.Bind = _bindings.GetValueOrDefault;
        _timelinePlayer.EventReached += Cue;
        Node.With(_props, _timelinePlayer);
    }

    private void StopTimeline()
    {
        StopRoutines();
        Release();
    }

    private void Release()
    {
        _timelinePlayer.Clear();
        _bindings.Clear();
        _players.Clear();
        _props.DestroyChildren();
    }

    private void SetBinding(TimelineAsset timeline, List<TimelineTrackKey> keys)
    {
        foreach (var (index, role) in timeline.Roles.Index())
        {
            // Keys match roles by position, so reordering either list binds the wrong nodes.
            var key = keys.ElementAtOrDefault(index);
            var parent = Managers.ObjectsManager.FindElement<Node>(key?.Parent ?? 0);
            // With a path the node is sought under the parent; without one the parent itself is
            // bound.
            if ((key?.Path is { } path ? parent?.FindPath(path) : parent) is { } node)
                // A character is lifted by its puppet, so that it goes on sorting by where its feet stand: up a ladder is not
                // further back.
                (_players[role], _bindings[role]) = (node, node is Character who ? who.Puppet : node);
            else
                Log.Error($" {timeline.Name} timeline track {index} bind asset does'nt set");
        }

        // Read before any prop is added, so props start at a bound role, or at the camera if there
        // is none.
        var origin = _bindings.Values.FirstOrDefault()?.WorldPosition ?? Managers.Camera.Position;
        foreach (var (name, art) in timeline.Props)
            _bindings[name] = _props.Add(new Sprite(art).At(origin).Scaled(HomeLayers.ArtScale));
    }

    private void Cue(string cue)
    {
        // The order of the cases matters: "sparkle x" with x unbound falls through to the last
        // case, which does nothing unless a role is called sparkle.
        switch (cue.Split(' '))
        {
            case ["sound", var key]:
                AudioManager.Play(key);
                break;
            case ["sparkle", var name] when _bindings.TryGetValue(name, out var node):
                Node.Add(new Particles(Celebration.Starburst) { Layer = HomeLayers.Effects }.At(node.WorldPosition));
                break;
            case [var role, var clip]:
                _players.GetValueOrDefault(role)?.Get<ModuleAnimationHandler>()?.Run(clip);
                break;
        }
    }
}
