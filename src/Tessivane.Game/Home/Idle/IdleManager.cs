namespace Tessivane;

/// <summary>Runs idle life: each character walks to a point, does something there, and walks on, for as long as the home is idle.</summary>
public sealed class IdleManager(IdleAsset asset, List<IdlePoint> points) : Component
{
    public const float DefaultDurationForIdleTasks = 7;

    private const float RetrySeconds = 3;
    private const int LongestNonText = 3;

    public List<IdlePoint> Points => points;

    public List<int> IdleCharactersID { get; private set; } = [];

    /// <summary>Idle life has begun and has not been stopped since.</summary>
    public bool IsRunning { get; private set; }

    private static ManagersSingleton Managers => HomeWorld.Managers;

    public bool IsThisCharacterHaveAnyIdle(int characterId) => IdleCharactersID.Contains(characterId);

    public void ApplyNewMode()
    {
        KillAllIdles();
        IsRunning = HomeWorld.Director.IsIdleMode();
        if (IsRunning)
            StartTheSystem();
    }

    public void ActiveItemForIdle()
    {
        foreach (var pose in HomeWorld.Story.Fixable.FixableItem.RepairMans.Where(pose => pose.state == RepairingAction.ObjectState.item))
            Managers.CharactersManager.ActiveItemAnimation(pose.ID);
    }

    /// <summary>A walker has reached its destination.</summary>
    internal void IdleIsOver(ModuleIdleWalkHandler walker, int desPointID)
    {
        if (!HomeWorld.Director.IsIdleMode())
            return;
        var point = points.Find(each => each.ID == desPointID)!;
        point.IsReserved = false;
        if (FindAppropriateAction(point, walker.MyID) is not { } action)
        {
            AssignIdle(walker, point);
            return;
        }

        Complete(action);
        walker.Node.Get<IdleHandler>()!.RunIdleTasks(action, point.CharacterZToStay);
        After(action.Duration, () => AssignIdle(walker, point));
    }

    private static CharacterAction? FindAppropriateAction(IdlePoint point, int characterID)
    {
        var open = Array.FindAll(
            point.CharctersAction, action => action.CharacterID == characterID
                && action.UnLockedFromThisPack < HomeWorld.Story.CurrentPack);
        return open.Length == 0 ? null : Rng.Game.Pick(open);
    }

    /// <summary>Fills in what the content left open. The action keeps it for the rest of the visit to the home.</summary>
    private void Complete(CharacterAction action)
    {
        if (action.Dialoge.Length <= LongestNonText && asset.Dialogues.Length > 0)
            action.Dialoge = Rng.Game.Pick(asset.Dialogues).TheDialog;
        action.HaveDialoge &= action.Dialoge.Length > LongestNonText;
        if (action.Duration == 0)
            action.Duration = DefaultDurationForIdleTasks;
    }

    private void StartTheSystem()
    {
        var characters = Managers.CharactersManager;
        IdleCharactersID =
        [
            .. asset.PrivatePoints.Select(own => own.CharacterID).Distinct()
                .Where(id => !characters.IsCharacterlockedInThidPack(id) && !characters.IsBusyByFixing(id)),
        ];
        characters.ActiveCharacterForIdle();
        foreach (var id in IdleCharactersID)
            AssignIdleToTeleport(HomeWorld.Find<ModuleIdleWalkHandler>(id)!);
    }

    private void KillAllIdles()
    {
        StopRoutines();
        if (IsRunning)
            IdleCharactersID.ForEach(id => HomeWorld.Find<IdleHandler>(id)?.Die());
        points.ForEach(point => point.IsReserved = false);
    }

    private void AssignIdleToTeleport(ModuleIdleWalkHandler walker)
    {
        if (Managers.IdleSelector.FindClosestPoint(walker.Node.WorldPosition) is { } start)
        {
            walker.Node.WorldPosition = start.Position;
            AssignIdle(walker, start);
        }
        else
        {
            StandAndRetry(walker, () => AssignIdleToTeleport(walker));
        }
    }

    private void AssignIdle(ModuleIdleWalkHandler walker, IdlePoint beginning)
    {
        if (!HomeWorld.Director.IsIdleMode() || walker.AmIRunning)
            return;
        if (Managers.IdleSelector.SelectPoint(walker.MyID, beginning.ID) is { } destination
            && Managers.IdleNavigationManager.GetNavigation(beginning.ID, destination.ID) is { Paths.Count: > 0 } nav)
        {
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
        walker.Node.Get<IdleHandler>()!.Die();
        After(RetrySeconds, retry);
    }
}
