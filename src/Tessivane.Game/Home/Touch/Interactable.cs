using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;

namespace Tessivane.Game.Home.Touch;

/// <summary>Plays an action when its node is tapped quickly and on the spot.</summary>
public sealed class Interactable(ItemAction action) : Component, IClickable
{
    private const float FastClickThreshold = 0.2f;
    private const float DistanceClickThreshold = 0.9f;

    private (double Time, Vector2 Position)? _clickedDown;
    private bool _allowAction;

    /// <summary>The world point to scale around, in place of the node's origin.</summary>
    public Vector2? Pivot { get; init; }

    public void FingerDown() => _clickedDown = (Clock.Elapsed, Input.Position);

    public void FingerUp()
    {
        if (_clickedDown is not { } down)
            return;
        _clickedDown = null;
        var (duration, travel) = (Clock.Elapsed - down.Time, Vector2.Distance(Input.Position, down.Position));
        Log.Info($"Interactable >> {duration} - {travel} - {down.Position} - {Input.Position}");
        if (duration >= FastClickThreshold || travel >= DistanceClickThreshold || !_allowAction)
            return;
        _allowAction = false;
        action.Act(Node, Pivot ?? Node.WorldPosition, () => _allowAction = true);
    }

    protected override void OnEnable() => _allowAction = true;
}
