/*
 * Keeps idle characters in a loop of walking and acting. AssignIdle picks a destination, reserves
 * it and sends the walker off; on arrival IdleIsOver frees the point, runs an action there and
 * sets a timer that leads back to AssignIdle. When no destination or route is found, the character
 * stands and tries again later. ApplyNewMode ends the loops and starts them afresh if the director
 * reports idle mode.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Game.App;
using Tessivane.Game.Home.Progress;

namespace Tessivane.Game.Home.Idle;

/// <summary>Runs idle life: each character walks to a point, does something there, and walks on, for as long as the home is idle.</summary>
public sealed class IdleManager(IdleAsset asset, List<IdlePoint> points) : Component
{
    public const float DefaultDurationForIdleTasks = 7;

    private const float RetrySeconds = 3;
    /// <summary>
    /// A line of up to three characters counts as no text, which covers the "n" that
    /// GetGeneralDialogues gives when there are no lines.
    /// </summary>
    private const int LongestNonText = 3;

    public List<IdlePoint> Points => points;

    /// <summary>
    /// Replaced as a whole at each start, and kept after a stop.
    /// </summary>
    public List<int> IdleCharactersID { get; private set; } = [];

    /// <summary>Idle life has begun and has not been stopped since.</summary>
    public bool IsRunning { get; private set; }

    private static ManagersSingleton Managers => HomeWorld.Managers;

    public bool IsThisCharacterHaveAnyIdle(int characterId) => IdleCharactersID.Contains(characterId);

    public void ApplyNewMode()
    {
        // Must come before IsRunning is set, since it reads the old value to know whether there
        // are characters to stop.
        KillAllIdles();
        // Walkers that were stopped on the way do not arrive to free their points, so all
        // reservations are dropped here.
        OffEveryPoint();
        IsRunning = HomeWorld.Director.IsIdleMode();
        if (IsRunning)
            StartTheSystem();
    }

    public void ActiveItemForIdle()
    {
        foreach (var pose in HomeWorld.Story.Fixable.FixableItem.RepairMans.Where(pose => pose.state == RepairingAction.ObjectState.item))
            Managers.CharactersManager.ActiveItemAnimation(pose.ID);
    }

    public string GetGeneralDialogues() => asset.Dialogues.Length == 0 ? "n" : Rng.Game.Pick(asset.Dialogues).TheDialog;

    /// <summary>Has a character stand for a second, and then walk on as if from this point.</summary>
    public void StartIdle(ModuleIdleWalkHandler walker, int desPointID)
    {
        // This action does not go through Complete and has no dialogue, so its Duration plays no
        // part; the timer below sets the wait of one second.
        DoTasksBetweenTwoIdle(new CharacterAction { CharacterID = walker.MyID, Duration = 0.001f }, 0);
        After(1, () => ForceIdleForThisCharacter(walker.MyID, desPointID));
    }

    /// <summary>
    /// Both the character and the point must exist, as neither lookup is checked.
    /// </summary>
    public void ForceIdleForThisCharacter(int characterID, int lastPointID) =>
        AssignIdle(HomeWorld.Find<ModuleIdleWalkHandler>(characterID)!, PointOf(lastPointID));

    public void KillMyIdle(int characterID) => HomeWorld.Find<IdleHandler>(characterID)?.Die();

    public void StartMyIdle(ModuleIdleWalkHandler walker) => AssignIdleToTeleport(walker);

    /// <summary>A walker has reached its destination.</summary>
    internal void IdleIsOver(ModuleIdleWalkHandler walker, int desPointID)
    {
        // Idle mode may have ended during the walk; the point then stays reserved until
        // ApplyNewMode clears it.
        if (!HomeWorld.Director.IsIdleMode())
            return;
        var point = PointOf(desPointID);
        point.IsReserved = false;
        // With nothing to do here, the character walks on at once.
        if (FindAppropriateAction(point, walker.MyID) is not { } action)
        {
            AssignIdle(walker, point);
            return;
        }

        // Comes first so that the balloon and the timer below use the same completed text and
        // duration; a Duration of 0 becomes 7 for both.
        Complete(action);
        DoTasksBetweenTwoIdle(action, point.CharacterZToStay);
        After(action.Duration, () => AssignIdle(walker, point));
    }

    private static void DoTasksBetweenTwoIdle(CharacterAction action, float depth) =>
        HomeWorld.Find<IdleHandler>(action.CharacterID)?.RunIdleTasks(action, depth);

    private static CharacterAction? FindAppropriateAction(IdlePoint point, int characterID)
    {
        // The pack comparison is strict: an action with UnLockedFromThisPack 2 is closed in pack 2
        // and open from pack 3.
        var open = Array.FindAll(
            point.CharctersAction, action => action.CharacterID == characterID
                && action.UnLockedFromThisPack < HomeWorld.Story.CurrentPack);
        return open.Length == 0 ? null : Rng.Game.Pick(open);
    }

    private IdlePoint PointOf(int id) => points.Find(point => point.ID == id)!;

    /// <summary>Fills in what the content left open. The action keeps it for the rest of the visit to the home.</summary>
    private void Complete(CharacterAction action)
    {
        if (action.Dialoge.Length <= LongestNonText && asset.Dialogues.Length > 0)
            action.Dialoge = GetGeneralDialogues();
        // Can only turn speech off: an action without dialogue stays silent even though it has
        // just been given a general line.
        action.HaveDialoge &= action.Dialoge.Length > LongestNonText;
        if (action.Duration == 0)
            action.Duration = DefaultDurationForIdleTasks;
    }

    private void StartTheSystem()
    {
        // Fills the list of ids that the last step goes through.
        GetReadyCharacterForIdle();
        Managers.CharactersManager.ActiveCharacterForIdle();
        IdleCharactersID.ForEach(id => StartMyIdle(HomeWorld.Find<ModuleIdleWalkHandler>(id)!));
    }

    /// <summary>
    /// A character with several private points is listed once, and one that is busy fixing is left
    /// out.
    /// </summary>
    private void GetReadyCharacterForIdle() => IdleCharactersID =
    [
        .. asset.PrivatePoints.Select(own => own.CharacterID).Distinct()
            .Where(id => Managers.CharactersManager.CanThisCharcterHaveIdle(id) && !Managers.CharactersManager.IsBusyByFixing(id)),
    ];

    private void KillAllIdles()
    {
        StopRoutines();
        if (IsRunning)
            IdleCharactersID.ForEach(KillMyIdle);
    }

    private void OffEveryPoint() => points.ForEach(point => point.IsReserved = false);

    private void AssignIdleToTeleport(ModuleIdleWalkHandler walker)
    {
        // Each character starts on a point, since routes are looked up from one point's id to
        // another's.
        if (Managers.IdleSelector.FindClosestPoint(walker.Node.WorldPosition) is { } start)
        {
            walker.TeleportCharacter(start.Position);
            AssignIdle(walker, start);
        }
        else
        {
            StandAndRetry(walker, () => AssignIdleToTeleport(walker));
        }
    }

    private void AssignIdle(ModuleIdleWalkHandler walker, IdlePoint beginning)
    {
        // A timer may fire after idle mode has ended or when the walker is already on its way;
        // both end this call without a retry.
        if (!HomeWorld.Director.IsIdleMode() || walker.AmIRunning)
            return;
        if (Managers.IdleSelector.SelectPoint(walker.MyID, beginning.ID) is { } destination
            && Managers.IdleNavigationManager.GetNavigation(beginning.ID, destination.ID) is { Paths.Count: > 0 } nav)
        {
            // Reserved only once a route with at least one curve is found, so a failed search
            // holds no point.
            destination.IsReserved = true;
            walker.Run(nav);
        }
        else
        {
            StandAndRetry(walker, () => AssignIdle(walker, beginning));
        }
    }

    private void StandAndRetry(ModuleIdleWalkHandler walker, Action retry)
    {
        // Ends the last action first, so that it does not go on through the three seconds of
        // waiting.
        KillMyIdle(walker.MyID);
        After(RetrySeconds, retry);
    }
}
