using Tessivane.Engine.Hosting;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Timing;

namespace Tessivane.Game.Home.Viewpoint;

/// <summary>Keeps the world under the finger, and throws the camera on when the finger lifts at speed.</summary>
internal sealed class CameraDrag(CameraMove mover, CameraSettings settings)
{
    private const float SlowestThrow = 300;
    private const float RestSeconds = 0.1f;

    private bool _pressed;
    private bool _screenTouched;
    private Vector2 _previous;
    private Vector2 _clickOrigin;
    private Vector2 _legDirection;
    private float _scrollVelocity;
    private double _lastMovedAt;

    /// <summary>World units of throw for each pixel a second of finger speed: less when zoomed in.</summary>
    private float TouchSpeed
    {
        get
        {
            var zoomPinch = (settings.MaxZoom - mover.GameCamera.Size) * 0.13f + 1;
            return 4.5f / (zoomPinch * zoomPinch) * (mover.GameCamera.Size < 4 ? 0.75f : 1) * 0.008f * 1000 / Screen.Size.X;
        }
    }

    public void Step()
    {
        if (Input.WentDown && !Input.IsOverUi)
        {
            (_pressed, _previous, _clickOrigin, _legDirection) = (true, Input.Position, Input.Position, Vector2.Zero);
            mover.Hold();
        }
        else if (_pressed && Input.IsDown)
        {
            Drag(Input.Delta);
        }
        else if (_pressed)
        {
            Release();
        }
    }

    public void Cancel()
    {
        if (_pressed)
            mover.EndMove();
        (_pressed, _screenTouched, _scrollVelocity) = (false, false, 0);
    }

    private static bool HasDirectChanged(Vector2 a, Vector2 b) => a.X * b.X < 0 || a.Y * b.Y < 0;

    private void Drag(Vector2 delta)
    {
        if (delta.Length() > 1.5f && !HomeWorld.Managers.PinchZoom.PinchStarted)
        {
            (_screenTouched, _scrollVelocity, _lastMovedAt) = (true, delta.Length() / Clock.Delta, Clock.Elapsed);
            if (delta.Length() > 3)
                mover.BeginMove();
        }

        if (!_screenTouched || delta == Vector2.Zero)
            return;
        // The throw follows the last leg of the drag, which begins wherever the finger turned back.
        if (HasDirectChanged(delta, _legDirection))
            _clickOrigin = _previous;
        var camera = mover.GameCamera;
        mover.MoveTo(camera.Position - (camera.ScreenToWorld(Input.Position) - camera.ScreenToWorld(_previous)));
        (_previous, _legDirection) = (Input.Position, delta);
    }

    private void Release()
    {
        // A mouse can stop dead, so its last speed says nothing once it has rested.
        var velocity = Clock.Elapsed - _lastMovedAt > RestSeconds ? 0 : Math.Min(_scrollVelocity, Screen.Size.X * 3.75f);
        var leg = _clickOrigin - _previous;
        Cancel();
        if (velocity <= SlowestThrow || leg == Vector2.Zero)
            return;
        var target = mover.GameCamera.Position + Vector2.Normalize(leg) * velocity * TouchSpeed * 0.4f;
        mover.Throw(target, Math.Min(velocity, Math.Min(Screen.Size.X / 1.6f, 1000)));
    }
}
