using Tessivane.Engine.Core;
using Tessivane.Engine.Timing;

namespace Tessivane.Game.Social.Widgets;

/// <summary>A wait that runs down only while its node is active.</summary>
public sealed class Cooldown(float seconds, bool running = false) : Component
{
    private float _left = running ? seconds : 0;

    public bool IsOver => _left <= 0;

    public void Restart() => _left = seconds;

    public void Finish() => _left = 0;

    protected override void OnStep() => _left = Math.Max(0, _left - Clock.Delta);
}
