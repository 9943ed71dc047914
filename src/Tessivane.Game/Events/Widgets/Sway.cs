using Tessivane.Engine.Core;
using Tessivane.Engine.Timing;

namespace Tessivane.Game.Events.Widgets;

/// <summary>Lets its node float and rock about the place where it is laid out.</summary>
public sealed class Sway(float rise = 0, float degrees = 0, float phase = 0, float seconds = 3) : Component
{
    protected override void OnStep()
    {
        var angle = (float)(Clock.Elapsed / seconds % 1) * MathF.Tau + phase;
        if (rise != 0)
            Node.Y = rise * MathF.Sin(angle);
        if (degrees != 0)
            Node.Rotation = degrees * MathF.Cos(angle);
    }
}
