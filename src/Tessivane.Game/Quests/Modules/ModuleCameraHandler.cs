using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.World;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Viewpoint;
using Tessivane.Game.Quests.Model;
using Tessivane.Game.Server.SystemPages;
using static Tessivane.Game.Home.HomeWorld;

namespace Tessivane.Game.Quests.Modules;

/// <summary>Pans, jumps and zooms the home camera for quests, and has it follow a character.</summary>
public sealed class ModuleCameraHandler(Camera camera) : QuestModuleHandler
{
    public const float CameraPosZ = -100;

    /// <summary>By this many seconds after a quest's end, the black screen covers the scene.</summary>
    public const float DurationForBlackScreen = 0.4f;

    /// <summary>The shape that quests are framed in. A narrower window shows more above and below a shot, never less of it.</summary>
    public const float FrameAspect = 16f / 9;

    /// <summary>How a pan moves the camera, and how it zooms over <see cref="ZoomSeconds"/>.</summary>
    public const Ease PanEase = Ease.InOutSine, ZoomEase = Ease.OutQuad;

    public const float ZoomSeconds = 1;
    public const float FadeSeconds = 1.5f;

    private Tween? _move;
    private Tween? _zoom;

    private static CameraMove CameraMove => Managers.CameraMove;

    /// <summary>A long way is covered in a short time, not at the same speed.</summary>
    public static float CalculateMovingDuration(float distance, float speed) => 6.5f / speed * (distance > 74 ? 15 : distance) / 57;

    public override void Run(Module runThis)
    {
        var shot = runThis.Camera;
        var followed = Managers.ObjectsManager.FindElement<Character>(shot.CharacterIDToFollow);
        TakeStepFlags(runThis);
        if (shot.CharacterIDToFollow > 0)
            (ShouldStepWaitForThis, ShouldNotifyThisWhenStepEnds) = (false, true);
        base.Run(runThis);
        StopRoutines();
        _move?.Kill();
        Log.Info($"runThis.Camera.BlackScreenOnStart = {shot.BlackScreenOnStart}");
        if (shot.BlackScreenOnStart)
            Pages.ActivePage(nameof(MiddleBlackScreenUiPage));
        ZoomTo(shot.Zoom, shot.JumpToLocation ? 0 : ZoomSeconds);
        (CameraMove.FollowingCharacterTransform, CameraMove.FreezeCameraPos) = (followed, Director.IsQuestMode());
        if (followed is null)
            MoveTo(shot.Location, shot.JumpToLocation ? 0 : shot.Duration, PanEase);

        var pan = shot.JumpToLocation ? 0 : Math.Max(ZoomSeconds, shot.Duration) + Clock.Delta;
        var seconds = Math.Max(pan, shot.BlackScreenOnStart ? FadeSeconds : 0);
        if (seconds > 0)
            After(seconds, EndModule);
        else
            EndModule();
    }

    /// <summary>Goes to an item that the player has picked, and reports nothing.</summary>
    public void RunIdle(Module runThis, bool shouldForce)
    {
        CameraMove.SetletCameraMoveByTouchFalse();
        ZoomTo(runThis.Camera.Zoom, ZoomSeconds);
        var distance = Vector2.Distance(camera.Position, runThis.Camera.Location.AsVector2());
        MoveTo(runThis.Camera.Location, shouldForce ? 0 : CalculateMovingDuration(distance, 5), Ease.Linear);
    }

    public override void ResetHandler()
    {
        base.ResetHandler();
        StopFollowing();
    }

    /// <summary>The camera stays where the skip caught it, while a zoom runs on to its end.</summary>
    public override void Stop()
    {
        base.Stop();
        StopRoutines();
        _move?.Kill();
        StopFollowing();
    }

    protected override void OnWake()
    {
        Director.OnDefaultCameraZoom += ZoomDefault;
        Director.OnModeChange += ApplyNewMode;
    }

    private void ApplyNewMode() => camera.KeptAspect = Director.IsQuestMode() ? FrameAspect : null;

    private static void StopFollowing() => CameraMove.FollowingCharacterTransform = null;

    private void ZoomDefault(float duration, float delay)
    {
        Log.Info("ZoomDefault");
        After(delay, () => ZoomTo(CameraSettings.Load().DefaultZoom, duration));
    }

    private void ZoomTo(float size, float seconds)
    {
        _zoom?.Kill();
        if (seconds > 0)
            _zoom = Tweens.Value(this, () => camera.Size, size, seconds, value => camera.Size = value).Eased(ZoomEase);
        else
            camera.Size = size;
    }

    private void MoveTo(Vector3 location, float seconds, Ease ease)
    {
        _move?.Kill();
        if (seconds > 0)
            _move = camera.MoveTo(location.AsVector2(), seconds).Eased(ease);
        else
            CameraMove.JumpToPos(location);
    }
}
