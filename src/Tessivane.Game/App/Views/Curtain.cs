using Tessivane.Engine.Animation;
using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;

namespace Tessivane.Game.App.Views;

/// <summary>Plays the curtain between scenes: the skeleton handler on its node if there is one, or else a clip of its animator.</summary>
public sealed class Curtain : Component
{
    public string AnimationClipName { get; init; } = "";
    public bool IsPulling { get; private set; }

    /// <summary>Plays only the first time.</summary>
    public void CloseTheCertain()
    {
        if (IsPulling)
            return;
        Log.Info("Curtain");
        IsPulling = true;
        Play();
    }

    public void CurtainOpened() => Play();

    private void Play()
    {
        if (Node.Get<UiSkeletonHandler>() is { } skeleton)
            skeleton.Run();
        else
            Node.Get<Animator>()?.Set(animator => animator.Enabled = true).Play(AnimationClipName);
    }
}
