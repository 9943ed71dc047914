/*
 * Turns wheel movement into a smoothed change of the camera's size, and also runs scripted zooms.
 * Each step feeds _zoomLeft and then pinches, ends the pinch or springs back, in that order of
 * precedence. AutoZoom shuts the wheel out while it runs. The size is set before OnPinch is
 * raised, because CameraMove derives its limits from it.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Inputs;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Timing;
using Tessivane.Engine.World;

namespace Tessivane.Game.Home.Viewpoint;

/// <summary>Zooms the home camera by the wheel, which stands in for a pinch. The zoom may overshoot its range, and springs back.</summary>
public sealed class PinchZoom(Camera gameCamera, CameraSettings settings) : Component
{
    private const float ZoomPerNotch = 1.1f;
    private const float Smoothing = 14;

    private float _zoomLeft;
    private bool _pinching;
    private bool _springing;
    private bool _letAutoZoom;
    /// <summary>
    /// The lowest value keeps PinchStarted false at the start; zero would count as a pinch for the
    /// first tenth of a second.
    /// </summary>
    private double _pinchedAt = double.MinValue;

    public event Action? OnPinchStarted;

    public event Action? On2FingerStarted;
    public event Action? OnPinch;

    public event Action? OnPinchEnd;

    public bool LetCamBeZoomedByTouch { get; set; }

    /// <summary>Stays true for a tenth of a second after the pinch.</summary>
    public bool PinchStarted => Clock.Elapsed - _pinchedAt <= 0.1;

    public IEnumerator<Wait> AutoZoom(float target)
    {
        target = WithinOvershoot(target);
        if (_letAutoZoom || Math.Abs(gameCamera.Size - target) <= 0.1f)
            yield break;
        (_letAutoZoom, _springing) = (true, false);
        OnPinchStarted?.Invoke();
        On2FingerStarted?.Invoke();
        // Speed climbs from 4 by one unit a second, up to 8. The zoom stops within 0.25 of the
        // target, so that a step does not swing past it and back.
        for (var speed = 4f; Math.Abs(gameCamera.Size - target) > 0.25f; speed = Math.Min(8, speed + Clock.Delta))
        {
            gameCamera.Size += Math.Sign(target - gameCamera.Size) * speed * Clock.Delta;
            OnPinch?.Invoke();
            yield return Wait.Frame;
        }

        _letAutoZoom = false;
        OnPinchEnd?.Invoke();
    }

    protected override void OnStep()
    {
        // The wheel's unspent amount is dropped, or it would play out once zooming is allowed
        // again.
        if (!LetCamBeZoomedByTouch || _letAutoZoom)
        {
            (_zoomLeft, _pinching) = (0, false);
            return;
        }

        if (!Input.IsOverUi)
            _zoomLeft -= Input.Wheel * ZoomPerNotch;
        if (Math.Abs(_zoomLeft) > 0.02f)
            Pinch();
        else if (_pinching)
            EndPinch();
        else if (_springing)
            SpringBack();
    }

    private float WithinOvershoot(float size) => Math.Clamp(size, settings.MinZoom - 0.5f, settings.MaxZoom + 1);

    private void Pinch()
    {
        On2FingerStarted?.Invoke();
        if (!_pinching)
            OnPinchStarted?.Invoke();
        (_pinching, _springing, _pinchedAt) = (true, false, Clock.Elapsed);
        // At 0.02 s a frame, 28 percent of the rest is spent: of 1.1, 0.308 now and 0.792 later.
        var change = _zoomLeft * Smoothing * Clock.Delta;
        _zoomLeft -= change;
        gameCamera.Size = WithinOvershoot(gameCamera.Size + change);
        OnPinch?.Invoke();
    }

    private void EndPinch()
    {
        (_zoomLeft, _pinching) = (0, false);
        // Outside the range, OnPinchEnd waits until SpringBack has finished.
        _springing = gameCamera.Size < settings.MinZoom || gameCamera.Size > settings.MaxZoom;
        if (_springing)
            return;
        Log.Info("On End Pinch");
        OnPinchEnd?.Invoke();
    }

    private void SpringBack()
    {
        var size = gameCamera.Size;
        // The inner bounds stop the spring exactly at the range's edge: half a unit below MinZoom
        // takes 0.2 s.
        gameCamera.Size = size > settings.MaxZoom
            ? Math.Max(settings.MaxZoom, size - 3 * Clock.Delta)
            : Math.Max(size, Math.Min(settings.MinZoom, size + 2.5f * Clock.Delta));
        _springing = gameCamera.Size < settings.MinZoom || gameCamera.Size > settings.MaxZoom;
        if (!_springing)
            OnPinchEnd?.Invoke();
    }
}
