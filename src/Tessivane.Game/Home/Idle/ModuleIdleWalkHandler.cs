namespace Tessivane;

/// <summary>Walks a character along a navigation at an even speed, opening the doors on the way.</summary>
public sealed class ModuleIdleWalkHandler(Character character) : Component
{
    /// <summary>A curve is walked as this many straight chords.</summary>
    private const int Chords = 30;

    public bool AmIRunning { get; private set; }

    public int MyID => character.ID;

    public void Run(IdleNav nav)
    {
        StopRoutines();
        AmIRunning = true;
        Node.Get<ModuleAnimationHandler>()!.Run(character.Identity.AnimationForWalkNameInIdle);
        StartRoutine(Walk(nav));
    }

    public void TeleportCharacter(Vector2 newPos) => character.WorldPosition = newPos;

    public void ForceZForCharacter(float zAmount) => character.Z = zAmount;

    public void KillIdle()
    {
        Log.Info("Is Call Kill?");
        StopRoutines();
        (AmIRunning, character.Z) = (false, 0);
    }

    protected override void OnDisable() => AmIRunning = false;

    private IEnumerator<Wait> Walk(IdleNav nav)
    {
        var stride = 0f;
        foreach (var segment in nav.Paths)
        {
            if (!HomeWorld.Director.IsIdleMode())
                yield return Wait.Until(HomeWorld.Director.IsIdleMode);
            ForceZForCharacter(segment.ChangingZinP0);
            var doors = Approach(segment.DoorsID);
            for (var chord = 1; chord <= Chords; chord++)
            {
                // Asked all along the way, since a door that someone else opened may shut before this character is through.
                doors.ForEach(door => door.Open());
                var target = segment.PointAt((float)chord / Chords);
                character.FaceTowards(target);
                while (!StepTowards(target, ref stride))
                {
                    yield return Wait.Frame;
                    stride = character.Identity.Speed * Clock.Delta;
                }
            }
        }

        AmIRunning = false;
        HomeWorld.Managers.IdleManager.IdleIsOver(this, nav.DestinationPointID);
    }

    private static List<Door> Approach(int[] doorsID)
    {
        foreach (var id in doorsID)
        {
            HomeWorld.Managers.DoorsManager.OpenThisDoor(id);
            Log.Info("Open door");
        }

        return [.. doorsID.Select(HomeWorld.Find<Door>).OfType<Door>()];
    }

    /// <summary>Spends what is left of this frame's stride, and answers whether that reached the target.</summary>
    private bool StepTowards(Vector2 target, ref float stride)
    {
        var distance = Vector2.Distance(character.Position, target);
        var reached = distance <= stride;
        character.Position = reached ? target : Vector2.Lerp(character.Position, target, stride / distance);
        stride = Math.Max(0, stride - distance);
        return reached;
    }
}
