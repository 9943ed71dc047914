/*
 * Draws the prize wheel and turns it with tweens. The constructor stacks the pictures, sets lights
 * and prizes on their spokes and starts the blinking. SpinTo runs three turns one after another,
 * each through TurnTo, which sets Angle and ticks when another slot comes under the pointer. Angle
 * moves the disc and the lights together, while the stand, rim and hub stay still.
 */
using Tessivane.Engine.Core;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.Ui;
using Tessivane.Game.App.Audio;
using Tessivane.Game.Economy.Rewards;

namespace Tessivane.Game.Economy.Wheel;

/// <summary>The wheel on its stand: it turns, blinks, and flicks its pointer at each peg.</summary>
public sealed class FortuneWheel : Widget
{
    private const float SlotAngle = 360f / WheelPrizes.Slots;
    private const float LightDistance = 359;
    private const float RewardDistance = 215;
    private const float BlinkSeconds = 1;

    private readonly Picture _disc = new Picture("economy/wheel-disc").Sized(800);
    private readonly Widget _lights = new();
    private readonly Picture _pointer = new Picture("economy/wheel-pointer").Sized(120, 150).Pinned(Anchors.Top, 0, 14);
    private float _lightTimer;
    private bool _lightSwitch;
    private bool _shouldSwitchLights;

    public FortuneWheel(IReadOnlyList<Reward> rewards)
    {
        _pointer.Pivot = new Vector2(0.5f, 0.7f);
        this.Sized(800).With(
            new Picture("economy/wheel-stand").Sized(560, 260).Pinned(Anchors.Bottom, 0, -10),
            _disc,
            new Picture("economy/wheel-rim").Sized(800),
            _lights,
            new Picture("economy/wheel-hub").Sized(170),
            _pointer);
        SetLights();
        SetRewards(rewards);
    }

    /// <summary>Degrees turned, counter-clockwise.</summary>
    public float Angle
    {
        get => _disc.Rotation;
        set => _disc.Rotation = _lights.Rotation = value;
    }

    /// <summary>
    /// Rounds to the nearest slot: 350 / 45 gives 8, and 8 % 8 is slot 0. The second remainder
    /// keeps angles below zero in range, such as those of the wind-up: -45 gives -1, then 7.
    /// </summary>
    public int SlotAtPointer => ((int)MathF.Round(Angle / SlotAngle) % WheelPrizes.Slots + WheelPrizes.Slots) % WheelPrizes.Slots;

    /// <summary>Winds up, whirls, and slows to a stop with a slot under the pointer.</summary>
    public IEnumerator<Wait> SpinTo(int slot)
    {
        // Each turn counts from 0 again, so a turn that another follows must end on whole circles,
        // or the wheel would jump. Only the last stops elsewhere: slot 3 ends at 360 + 135 = 495
        // degrees, which SlotAtPointer reads as 11 % 8 = 3.
        yield return Turn(360, 2, Ease.InBack);
        yield return Turn(5 * 360, 5 * 0.5f, Ease.Linear);
        yield return Turn(360 + SlotAngle * slot, 0.5f * slot + 4.5f, Ease.OutQuart);
    }

    /// <summary>Starts or stops the blinking.</summary>
    public void SwitchLights() => _shouldSwitchLights = !_shouldSwitchLights;

    protected override void OnStep()
    {
        // The timer runs down only while the blinking is on, since the || skips the subtraction
        // otherwise.
        if (!_shouldSwitchLights || (_lightTimer -= Clock.Delta) > 0)
            return;
        // Neighbours are lit in turn: the odd lights while the switch is false, the even ones at
        // the next blink.
        foreach (var (index, light) in _lights.Children.OfType<Picture>().Index())
            light.Art = _lightSwitch ^ (index % 2 == 1) ? "economy/wheel-light-on" : "economy/wheel-light-off";
        (_lightSwitch, _lightTimer) = (!_lightSwitch, BlinkSeconds);
    }

    private static Widget OnSpoke(Widget widget, int slot, float distance)
    {
        // Slot 0 stands at the top and the rest follow clockwise: slot 2, at 90 degrees, has sine
        // 1 and cosine 0. The opposite rotation points each widget's top outward.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(slot * SlotAngle));
        return widget.Pinned(Anchors.Center, sin * distance, cos * distance).Rotated(-slot * SlotAngle);
    }

    private void SetLights()
    {
        for (var slot = 0; slot < WheelPrizes.Slots; slot++)
            _lights.Add(OnSpoke(new Picture("economy/wheel-light-off").Sized(72), slot, LightDistance));
        SwitchLights();
    }

    private void SetRewards(IEnumerable<Reward> rewards) =>
        _disc.Add(rewards.Select((reward, slot) => OnSpoke(new UIWheelOfFortuneReward(reward), slot, RewardDistance)));

    private Tween Turn(float degrees, float seconds, Ease ease) => Tweens.Value(0, degrees, seconds, TurnTo).Eased(ease).OwnedBy(this);

    private void TurnTo(float angle)
    {
        // Read before Angle changes, to tell whether this step crossed into another slot. A step
        // that crosses several still ticks once.
        var before = SlotAtPointer;
        Angle = angle;
        if (SlotAtPointer == before)
            return;
        AudioManager.Play("ui/wheel-tick");
        // Ends a flick still under way, so that two tweens don't pull at the pointer's rotation.
        _pointer.KillTweens();
        _pointer.Rotated(-24).RotateTo(0, 0.25f).Eased(Ease.OutBack);
    }
}
