/*
 * Turns a character to a yaw in two ways. A quest module snaps or runs a routine frame by frame,
 * and both end in Arrive, which sets the exact yaw and reports. An idle turn is a tween that this
 * handler owns, so KillIdle ends it without touching the routine.
 */
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Quests.Model;

namespace Tessivane.Game.Quests.Modules;

/// <summary>Turns a character, at once or step by step.</summary>
public sealed class ModuleRotateHandler(Character character) : QuestModuleHandler
{
    private const float DegreesPerFrame = 5;
    private const float MaxDeltaAllowed = 5;
    private const float SecondsPerDegree = 0.003f;

    public override void Run(Module runThis)
    {
        TakeStepFlags(runThis);
        base.Run(runThis);
        StopRoutines();
        var yaw = MathF.Truncate(runThis.Rotate.Angle.Y);
        Log.Info($"Rotating... angle = {yaw}");
        if (runThis.Rotate.ShouldRotateSlowly && IsLive)
            StartRoutine(Turn(yaw));
        else
            Arrive(yaw);
    }

    /// <summary>A stroller's turn, which reports nothing.</summary>
    public void Run(float yOfCharacter)
    {
        var turn = ShortestTurn(character.Yaw, yOfCharacter);
        Tweens.Value(character.Yaw, character.Yaw + turn, Math.Abs(turn) * SecondsPerDegree, yaw => character.Yaw = yaw)
            .Eased(Ease.Linear).OwnedBy(this);
    }

    public void KillIdle() => this.KillTweens();

    public override void Stop()
    {
        base.Stop();
        StopRoutines();
    }

    /// <summary>A half turn goes the positive way.</summary>
    private static float ShortestTurn(float from, float to) => Wrapped(to - from) is var turn && turn > 180 ? turn - 360 : turn;

    /// <summary>
    /// A C# remainder keeps the sign of its dividend, so -340 stays -340 until 360 is added, which
    /// gives 20.
    /// </summary>
    private static float Wrapped(float degrees) => (degrees % 360 + 360) % 360;

    private IEnumerator<Wait> Turn(float yaw)
    {
        // The direction is chosen once. From 350 to 10 the shortest turn is 20, so the yaw climbs
        // to 355, 360 and 365; there 5 degrees are left, the loop ends, and Arrive sets 10.
        var step = ShortestTurn(character.Yaw, yaw) < 0 ? -DegreesPerFrame : DegreesPerFrame;
        do
        {
            yield return Wait.Frame;
            character.Yaw += step;
        }
        while (Math.Abs(ShortestTurn(character.Yaw, yaw)) > MaxDeltaAllowed);
        Arrive(yaw);
    }

    private void Arrive(float yaw)
    {
        character.Yaw = yaw;
        EndModule();
    }
}
