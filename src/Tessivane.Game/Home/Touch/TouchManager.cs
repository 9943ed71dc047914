using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Engine.World;
using Tessivane.Game.App;

namespace Tessivane.Game.Home.Touch;

/// <summary>Hands presses and releases that no page took to the topmost object under the finger.</summary>
public sealed class TouchManager : Component
{
    /// <summary>The world point of the last press or release that reached the scene.</summary>
    public Vector2 GetRayOrigin { get; private set; }

    private static ManagersSingleton Managers => HomeWorld.Managers;

    private static bool IsStill => HomeWorld.Director.IsIdleMode() && !Managers.CameraMove.IsCameraMoving();

    /// <summary>Of all that can be touched at a world point, the one that is drawn on top.</summary>
    public static Node? ObjectAt(Vector2 point) => PrioritizeObject(Collider.AllAt(point).ConvertAll(hit => hit.Node));

    public bool CanItemHandlerBeSelected() => IsStill && IsOneFingerOnScreen();

    /// <summary>The mouse is one finger, and the wheel two.</summary>
    public bool IsOneFingerOnScreen()
    {
        var touches = Managers.PinchZoom.PinchStarted ? 2 : Input.IsDown ? 1 : 0;
        Log.Info($"Touch count = {touches}");
        return touches < 2;
    }

    public bool CanTimerCountDownBeClicked() =>
        Managers.ItemTimerManager is { CountDownEnabled: true, DoneEnabled: false } && HomeWorld.Director.IsIdleMode();

    public bool CanTimerContinueButtonBeClicked() => Managers.ItemTimerManager is { DoneEnabled: true, CountDownEnabled: false } && IsStill;

    public void ApplyNewMode()
    {
        var free = !HomeWorld.Director.IsQuestMode();
        Managers.CameraMove.SetLetCameraMove(free);
        Managers.PinchZoom.LetCamBeZoomedByTouch = free;
        if (!free)
            Managers.CameraMove.Hold();
    }

    public void LetQuestPanelBeDragged(bool questsPanelIsOnScreen) =>
        Managers.CameraMove.SetLetCameraMove(!questsPanelIsOnScreen && !HomeWorld.Director.IsQuestMode());

    protected override void OnWake() => HomeWorld.Director.OnModeChange += ApplyNewMode;

    protected override void OnStep()
    {
        if (!(Input.WentDown || Input.WentUp) || Input.IsOverUi)
            return;
        GetRayOrigin = Managers.Camera.ScreenToWorld(Input.Position);
        var target = ObjectAt(GetRayOrigin)?.Get<IClickable>();
        if (Input.WentUp)
            target?.FingerUp();
        else
            target?.FingerDown();
    }

    private static Node? PrioritizeObject(List<Node> hits)
    {
        if (hits.Count < 2)
            return hits.FirstOrDefault();
        foreach (var (index, hit) in hits.Index())
            Log.Info($"Hit {index} => name = {hit.Name} - LayerID = {hit.EffectiveLayer} and layoutID = {hit.EffectiveOrder} ");
        return hits.MaxBy(node => (node.EffectiveLayer, node.EffectiveOrder, -node.WorldZ));
    }
}
