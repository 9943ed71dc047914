namespace Tessivane;

public sealed class UiSkeletonHandler : SkeletonHandler
{
    public void ChangeSkin(string skinName) => Skeleton.Skin = skinName;

    public void ResetAnimation()
    {
        Log.Info("Reset animation");
        SKipAnimation();
    }
}
