using Tessivane.Engine.Core;
using Tessivane.Engine.Timing;

namespace Tessivane.Game.App.Kit;

/// <summary>Turns its node for ever, counter-clockwise when the speed is positive.</summary>
public sealed class Spin(float degreesPerSecond) : Component
{
    protected override void OnStep() => Node.Rotation = (Node.Rotation + degreesPerSecond * Clock.Delta) % 360;
}
