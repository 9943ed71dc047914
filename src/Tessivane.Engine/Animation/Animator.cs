using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Engine.World;

namespace Tessivane.Engine.Animation;

/// <summary>
/// Plays clips on nodes: the one keyframe player behind puppets, animated props and timelines. A node's rest pose is what it had
/// when a clip first touched it. Clips on different layers add up.
/// </summary>
public class Animator(IReadOnlyDictionary<string, Clip>? clips = null) : Component
{
    private readonly Dictionary<string, Target?> _byName = [];
    private readonly List<Target> _targets = [];
    private readonly Playback?[] _layers = new Playback?[3];
    private float _mix = 1;

    /// <summary>Raised when playing passes one of a clip's events.</summary>
    public event Action<string>? EventReached;

    public IReadOnlyDictionary<string, Clip> Clips { get; } = clips ?? new Dictionary<string, Clip>();

    /// <summary>Trigger names and the clips that they start.</summary>
    public Dictionary<string, string> Triggers { get; } = [];

    /// <summary>Finds the node that a track names. By default "" is the animator's own node and anything else a node under it.</summary>
    public Func<string, Node?>? Bind { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Seconds over which a new clip on layer 0 takes over from the last pose.</summary>
    public float MixSeconds { get; set; }

    public Playback? Current(int layer = 0) => _layers[layer];

    /// <summary>Starts a clip from its beginning. An unknown name is logged and plays nothing.</summary>
    public Playback? Play(string name, bool? loop = null, int layer = 0)
    {
        if (Clips.TryGetValue(name, out var clip))
            return Play(name, clip, loop, layer);

        Log.Error($"Animator.Play - {Node} has no clip \"{name}\"");
        return null;
    }

    public Playback Play(string name, Clip clip, bool? loop = null, int layer = 0)
    {
        foreach (var track in clip.Tracks.Where(track => !_byName.ContainsKey(track.Target)))
            _byName[track.Target] = Adopt(track.Target);

        if (layer == 0 && _layers[0] is not null && MixSeconds > 0)
        {
            _mix = 0;
            _targets.ForEach(target => target.Before = Pose.Of(target.Node));
        }

        var playback = _layers[layer] = new Playback(name, clip, loop ?? clip.Loop);
        ShowPose();
        return playback;
    }

    public Playback? Trigger(string trigger) => Play(Triggers.GetValueOrDefault(trigger, trigger));

    public void Stop(int layer)
    {
        _layers[layer] = null;
        ShowPose();
    }

    /// <summary>Stops every layer and lets go of the nodes, in their rest pose or as they are now.</summary>
    public void Clear(bool restorePose = true)
    {
        Array.Clear(_layers);
        _mix = 1;
        if (restorePose)
            ShowPose();
        _targets.Clear();
        _byName.Clear();
    }

    /// <summary>Changes the picture that a node shows while no clip swaps it.</summary>
    internal void SetRestArt(Sprite sprite, string? art)
    {
        sprite.Art = art;
        if (_targets.Find(target => target.Node == sprite) is { } animated)
            animated.Rest = animated.Rest with { Art = art };
    }

    protected override void OnStep()
    {
        var moving = _mix < 1;
        for (var layer = 0; layer < _layers.Length; layer++)
        {
            if (_layers[layer] is not { IsDone: false } playback || Speed == 0)
                continue;

            moving = true;
            playback.Advance(Clock.Delta * Speed, EventReached);
            if (playback is { IsDone: true, Clip.Next: { } next } && _layers[layer] == playback)
                Play(next, layer: layer);
        }

        _mix = MixSeconds > 0 ? Math.Min(1, _mix + Clock.Delta / MixSeconds) : 1;
        if (moving)
            ShowPose();
    }

    private Target? Adopt(string name)
    {
        var node = Bind is not null ? Bind(name) : name == "" ? Node : Node.FindAll<Node>(includeInactive: true).Find(n => n.Name == name);
        if (node is null)
            return null;

        _targets.Add(new Target(node));
        return _targets[^1];
    }

    private void ShowPose()
    {
        foreach (var target in _targets)
            target.Pose = target.Rest;
        foreach (var playback in _layers)
        {
            foreach (var track in playback?.Clip.Tracks ?? [])
                _byName[track.Target]?.Pose.Add(track, playback!.Time);
        }

        foreach (var target in _targets)
            (_mix < 1 ? Pose.Mix(target.Before, target.Pose, _mix) : target.Pose).ApplyTo(target.Node);
    }

    private sealed class Target(Node node)
    {
        public readonly Node Node = node;
        public Pose Rest = Pose.Of(node);
        public Pose Before = Pose.Of(node);
        public Pose Pose;
    }
}
