/*
 * Changes a skeleton's skin by name, and logs each reset before passing it on as an animation
 * skip.
 */
using Tessivane.Engine.Animation;
using Tessivane.Engine.Logging;

namespace Tessivane.Game.App.Views;

public sealed class UiSkeletonHandler : SkeletonHandler
{
    public void ChangeSkin(string skinName) => Skeleton.Skin = skinName;

    public void ResetAnimation()
    {
        Log.Info("Reset animation");
        SKipAnimation();
    }
}
