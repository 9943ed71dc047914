/*
 * Turns touch, glides and following into positions of the home camera. The step passes the finger
 * to CameraDrag, which calls back through BeginMove, MoveTo, EndMove and Throw. Throws, commands
 * and chases run as routines, with the current glide in _glide, and the late step follows a node.
 * A touch flag and a glide flag together tell TouchManager that the camera is moving. Drags and
 * glides through MoveTo obey the slanted borders, pinches and chases the Limits rectangle, and
 * jumps and following neither.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.World;
using Tessivane.Game.App.PlayerProfile;
using Tessivane.Game.Quests.Modules;

namespace Tessivane.Game.Home.Viewpoint;

/// <summary>Moves the home camera: by the finger, by a glide, or after a character. It also decides where the camera starts.</summary>
public sealed class CameraMove : Component
{
    private const float CameraMoveSpeed = 20;
    private const float EditZoom = 7;
    private const float FollowingDepth = -40;

    private readonly CameraSettings _settings;
    private readonly CameraDrag _drag;
    private Rect _unzoomedLimits;
    private Routine? _glide;
    private Node? _transformToFollow;
    private Vector2? _followingOffset;
    private (Vector2 Position, float Zoom) _normalView;

    public CameraMove(Camera camera, CameraSettings settings) =>
        (GameCamera, _settings, _unzoomedLimits, _drag) = (camera, settings, settings.Roaming, new CameraDrag(this, settings));

    public event Action? OnCameraMove;

    public event Action? OnCameraMoveStart;

    /// <summary>
    /// Raised when a throw or a commanded glide ends by itself, even if the borders kept it short
    /// of its target. Chases do not raise it.
    /// </summary>
    public event Action? OnCameraReachTargetPos;

    public Camera GameCamera { get; }

    public bool GetletCameraMoveByTouch { get; private set; } = true;

    public bool FreezeCameraPos { get; set; }

    public bool CameraIsMovingByTouch { get; private set; }

    public bool CameraIsMovingByLerp { get; private set; }

    /// <summary>While set, the camera is glued to this node and ignores everything else.</summary>
    public Node? FollowingCharacterTransform { get; set; }

    /// <summary>The camera's z: it stands nearer the house while it follows a character.</summary>
    public float Depth => FollowingCharacterTransform.Exists() ? FollowingDepth : ModuleCameraHandler.CameraPosZ;

    /// <summary>The rectangle for the camera's centre, which grows as the player zooms in.</summary>
    public Rect Limits
    {
        get
        {
            // With a MaxZoom of 10 and a size of 8, this is 2: both minimums fall by 2.5, the
            // maximum X rises by 2.5 and the maximum Y by 2. Beyond MaxZoom it is negative, and
            // the rectangle shrinks.
            var zoomedIn = _settings.MaxZoom - GameCamera.Size;
            return Rect.Between(
                _unzoomedLimits.Min - new Vector2(1.25f * zoomedIn), _unzoomedLimits.Max + new Vector2(1.25f, 1) * zoomedIn);
        }
    }

    /// <summary>
    /// CameraFraming skips a glide whose upper point equals this. Drags and pinches reset it to
    /// zero, so that the same object can be framed again.
    /// </summary>
    internal Vector2 LastLerpedPos { get; private set; }

    public bool IsCameraMoving() => CameraIsMovingByLerp || CameraIsMovingByTouch;

    /// <summary>True when the point lies outside the border lines.</summary>
    public bool IsThisPositionInLimit(Vector2 point) => _settings.Borders.IsOutside(point);

    public void SetLetCameraMove(bool value) => (GetletCameraMoveByTouch, FreezeCameraPos) = (value, !value);

    public void SetletCameraMoveByTouchFalse() => SetLetCameraMove(false);

    public void SetletCameraMoveByTouchTrue() => SetLetCameraMove(true);

    /// <summary>
    /// Leaves FreezeCameraPos alone, unlike SetLetCameraMove, so the camera can still follow a node
    /// while dragging is off.
    /// </summary>
    public void LetCameraMove(bool value) => GetletCameraMoveByTouch = value;

    /// <summary>Where the player left for a level, else the room where the story last changed an item, else the default.</summary>
    public Vector3 GetCameraPos(bool shouldIsLastCharacterPosSetFalse)
    {
        var idle = ProfileHelper.Profile.Wallet.IdleInfo;
        if (!idle.IsLastCharacterPosSet)
            return idle.CameraPos == Vector3.Zero ? new Vector3(_settings.DefaultPosition, 0) : idle.CameraPos;
        // Passing true uses up the saved position: the next call falls back to CameraPos or the
        // default.
        idle.IsLastCharacterPosSet = !shouldIsLastCharacterPosSetFalse;
        return idle.LastCharacterPos;
    }

    public void SetCamera(int roomID) =>
        ProfileHelper.SetCameraPos(HomeWorld.Managers.RoomsManager.GetRoomPosInScene(roomID, new Vector3(_settings.DefaultPosition, 0)));

    /// <summary>
    /// Glide and following must end first, or they would pull the camera away from its new
    /// position.
    /// </summary>
    public void JumpToPos(Vector3 position)
    {
        Log.Info("CameraMove >> JumpToPos ");
        StopGlide();
        CancelCameraFollow();
        GameCamera.Position = LastLerpedPos = position.AsVector2();
    }

    /// <param name="speed">0 for the default.</param>
    public void SimpleLerpCommand(Vector3 pos, float speed, float startDelay) =>
        Command(pos.AsVector2(), pos.AsVector2(), speed, startDelay);

    public void FollowingLerpCommand(Node target) => Command(target.WorldPosition, target.WorldPosition, CameraMoveSpeed / 10, 0, target);

    public void ForceLerpToTransform(Node target, float lerpSpeed) => StartGlide(Chase(target, lerpSpeed));

    public void NullLastLerpedPos() => LastLerpedPos = Vector2.Zero;

    public void CallOnCameraMoveEvent() => OnCameraMove?.Invoke();

    public void TrueCameraIsMovingBoolian() => CameraIsMovingByTouch = true;

    public void CancelCameraFollow() => (_transformToFollow, _followingOffset) = (null, null);

    public void ChangeCameraLimit(float minX, float maxX, float minY, float maxY) =>
        _unzoomedLimits = Rect.Between(new Vector2(minX, minY), new Vector2(maxX, maxY));

    public void ResetCameraLimit() => _unzoomedLimits = _settings.Roaming;

    public void ChangeCameraToEditMode()
    {
        LeaveNormalMode();
        GameCamera.Position = _settings.DefaultPosition;
    }

    public void ChangeCameraToTruckerMapMode(float minX, float maxX, float minY, float maxY)
    {
        LeaveNormalMode();
        ChangeCameraLimit(minX, maxX, minY, maxY);
    }

    /// <summary>
    /// Needs an earlier change to the edit or map mode, since that is what fills _normalView.
    /// </summary>
    public void ChangeCameraToNormalMode()
    {
        (GameCamera.Position, GameCamera.Size) = _normalView;
        ResetCameraLimit();
    }

    /// <param name="subject">What the glide is meant to show; see <see cref="CameraFraming"/>.</param>
    internal void Command(Vector2 subject, Vector2 target, float speed, float startDelay, Node? follow = null)
    {
        (CameraIsMovingByTouch, LastLerpedPos, _transformToFollow, _followingOffset) = (true, subject, follow, null);
        // A speed of 0 gives a rate of 20 / 5 = 4. The touch flag set above makes IsCameraMoving
        // true during the delay, before the glide raises its own flag.
        StartRoutine(LerpinCam(target, speed == 0 ? CameraMoveSpeed / 5 : speed, startDelay));
    }

    /// <summary>Ends any glide or following.</summary>
    internal void Hold()
    {
        CancelCameraFollow();
        StopGlide();
    }

    internal void BeginMove()
    {
        if (CameraIsMovingByTouch)
            return;
        CameraIsMovingByTouch = true;
        NullLastLerpedPos();
        OnCameraMoveStart?.Invoke();
    }

    /// <summary>
    /// The event is raised even when the borders leave the camera where it was.
    /// </summary>
    internal void MoveTo(Vector2 position)
    {
        GameCamera.Position = _settings.Borders.Limit(GameCamera.Position, position);
        CallOnCameraMoveEvent();
    }

    /// <summary>The flag outlasts the move a little, so that the finger's release is not taken for a tap.</summary>
    internal void EndMove()
    {
        if (CameraIsMovingByTouch)
            After(0.1f, () => CameraIsMovingByTouch = false);
    }

    /// <summary>
    /// CameraDrag caps the finger speed at 1000, so the rate is at most 20 × 1000 × 0.00015 = 3.
    /// </summary>
    internal void Throw(Vector2 target, float fingerSpeed) =>
        StartGlide(FixCamAfterButtonUp(Clamped(target), CameraMoveSpeed * fingerSpeed * 0.00015f));

    protected override void OnWake()
    {
        HomeWorld.Director.OnItemModuleRun += SetCamera;
        HomeWorld.Managers.PinchZoom.OnPinchStarted += NullLastLerpedPos;
        HomeWorld.Managers.PinchZoom.OnPinch += () =>
        {
            // Zooming out shrinks Limits, so a camera near the old edge has to be pulled back in.
            GameCamera.Position = Clamped(GameCamera.Position);
            CallOnCameraMoveEvent();
        };
    }

    protected override void OnStart() => GameCamera.Position = GetCameraPos(true).AsVector2();

    /// <summary>
    /// Cancelling while touch is barred forgets the press, so that lifting the finger later cannot
    /// throw the camera.
    /// </summary>
    protected override void OnStep()
    {
        if (FollowingCharacterTransform.Exists() || FreezeCameraPos || !GetletCameraMoveByTouch)
            _drag.Cancel();
        else
            _drag.Step();
    }

    /// <summary>
    /// FollowingCharacterTransform wins, even over FreezeCameraPos. The other node is followed only
    /// once its offset is set, after the glide, so the two do not compete.
    /// </summary>
    protected override void OnLateStep()
    {
        if (FollowingCharacterTransform.Exists())
            GameCamera.Position = FollowingCharacterTransform.WorldPosition;
        else if (!FreezeCameraPos && _transformToFollow.Exists() && _followingOffset is { } offset)
            GameCamera.Position = _transformToFollow.WorldPosition + offset;
    }

    private Vector2 Clamped(Vector2 point) => Vector2.Clamp(point, Limits.Min, Limits.Max);

    /// <summary>
    /// Covers a share of the remaining way, so a glide slows as it arrives: rate 4 and a frame of
    /// 0.02 s give 8 percent. The clamp stops a long frame from shooting past the target.
    /// </summary>
    private Vector2 Towards(Vector2 target, float rate) => Vector2.Lerp(GameCamera.Position, target, Math.Clamp(Clock.Delta * rate, 0, 1));

    private void LeaveNormalMode() => (_normalView, GameCamera.Size) = ((GameCamera.Position, GameCamera.Size), EditZoom);

    private Routine StartGlide(IEnumerator<Wait> steps)
    {
        // StopGlide clears the glide flag, so it must come before the flag is set. EndMove can
        // then let the touch flag lapse without a gap in IsCameraMoving.
        StopGlide();
        CameraIsMovingByLerp = true;
        EndMove();
        return _glide = StartRoutine(steps);
    }

    private void StopGlide()
    {
        _glide?.Stop();
        CameraIsMovingByLerp = false;
    }

    private IEnumerator<Wait> FixCamAfterButtonUp(Vector2 target, float rate)
    {
        Log.Info("camcam FixCamAfterButtonUp()");
        // IsThisPositionInLimit is true outside the borders, so a target out there gets a single
        // step. MoveTo might otherwise hold the camera short of it and the loop would not end.
        do
        {
            yield return Wait.Frame;
            Log.Info("CameraMove >> FixCamAfterButtonUp >> lerp ");
            MoveTo(Towards(target, rate));
        }
        while (Vector2.Distance(GameCamera.Position, target) > 0.1f && !IsThisPositionInLimit(target));

        Log.Info("Stop Lerp");
        CameraIsMovingByLerp = false;
        OnCameraReachTargetPos?.Invoke();
    }

    private IEnumerator<Wait> LerpinCam(Vector2 target, float rate, float startDelay)
    {
        yield return Wait.Seconds(startDelay);
        // A finger may have gone down during the delay, and its drag would work against the glide.
        _drag.Cancel();
        yield return StartGlide(FixCamAfterButtonUp(target, rate));
        // The node may have walked on meanwhile. With the camera at X 4 and the node at 5, the
        // offset is -1, and the camera keeps that gap instead of jumping.
        if (_transformToFollow.Exists())
            _followingOffset = GameCamera.Position - _transformToFollow.WorldPosition;
    }

    private IEnumerator<Wait> Chase(Node target, float rate)
    {
        // Measured to the clamped point, because the camera cannot reach a node outside Limits and
        // the chase would go on. The node's position is read anew each frame.
        while (target.Exists() && Vector2.Distance(GameCamera.Position, Clamped(target.WorldPosition)) > 0.1f)
        {
            Log.Info("CameraMove >> ForceLerpToTransform");
            GameCamera.Position = Clamped(Towards(target.WorldPosition, rate));
            CallOnCameraMoveEvent();
            yield return Wait.Frame;
        }

        CameraIsMovingByLerp = false;
    }
}
