using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Tweening;

namespace Tessivane.Game.App.Elements;

/// <summary>Fades the shade that it is on. Its page waits for the usual duration, however long one fade is made.</summary>
public sealed class BlackScreenComplexAnimatableUiElement : ComplexAnimatableUiElement
{
    public BlackScreenComplexAnimatableUiElement(float duration) => Duration = DurationOfActivingAnimation = duration;

    /// <summary>The length of the next fade out; with 0 the shade goes at once.</summary>
    public float Duration { get; set; }

    public override void MoveIn()
    {
        Duration = ManagersSingleton.Managers?.QuestManager.Timers.CameraTimerDuration ?? DurationOfActivingAnimation;
        Node.UniformScale = 1;
        Move(Node.FadeTo(1, Duration));
        Log.Info($"Black screen {Node.Name} >> Move in >> fade a to 1 in {Duration}");
    }

    public override void MoveOut()
    {
        Log.Info($"Black screen {Node.Name} >> MoveOut >> duration =  {Duration} "
            + $"DurationOfActivingAnimation = {DurationOfActivingAnimation}");
        if (Duration == 0)
            Node.UniformScale = 0;
        else
            Move(Node.FadeTo(0, Duration));
    }

    public void Fade(float value, float duration) => Node.FadeTo(value, duration);

    protected override void OnEnable() => Node.Alpha = 0;
}
