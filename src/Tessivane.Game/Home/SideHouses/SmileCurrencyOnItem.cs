using Tessivane.Engine.Core;
using Tessivane.Engine.Logging;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Tweening;
using Tessivane.Engine.World;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Landscape;
using Tessivane.Game.Home.Touch;
using Tessivane.Game.Home.Viewpoint;

namespace Tessivane.Game.Home.SideHouses;

/// <summary>
/// A smile that floats above its parent, or points to it from the screen's edge. Once tapped, it is gone for ten minutes. It
/// keeps off the wallet and the hub's buttons, which are drawn over the house, so that none of them cuts it.
/// </summary>
public sealed class SmileCurrencyOnItem : Node, IClickable
{
    private const float DelayDuration = 600;
    private const float DeltaPosYWItem = 2;

    /// <summary>How far the smile floats up and down, in world units.</summary>
    private const float Float = 0.25f;

    /// <summary>Pixels between the smile and the hub's buttons or the window's edge.</summary>
    private const float EdgeGap = 6;

    private readonly int _myHouseOwnerID;
    private bool _isInCameraViewField;

    public SmileCurrencyOnItem(int myHouseOwnerID)
    {
        (_myHouseOwnerID, Layer) = (myHouseOwnerID, HomeLayers.Signs);
        SmileObject = Add(new Sprite("icons/smile").Scaled(1.6f));
        this.With(Collider.Box(new Vector2(2.2f)), new NoScaleSceneObject());
    }

    public Sprite SmileObject { get; }

    public SmileCurrencyManager.Modes CurrentMode { get; private set; }

    public bool IsOfCurrentOwner => HomeWorld.Managers.SideHousesManager.CurrentHouseOwnerID == _myHouseOwnerID;

    private Vector2 ItemPosition => Parent!.WorldPosition;

    public void SetModeToReady()
    {
        if (!IsOfCurrentOwner)
            return;
        Log.Info($"{ItemPosition}");
        (CurrentMode, SmileObject.Active, Position) = (SmileCurrencyManager.Modes.Ready, true, new Vector2(0, DeltaPosYWItem));
    }

    public void SetModeToDoing() => (CurrentMode, SmileObject.Active) = (SmileCurrencyManager.Modes.Doing, false);

    public void SetModeToDone()
    {
        CurrentMode = SmileCurrencyManager.Modes.Done;
        After(DelayDuration, SetModeToReady);
    }

    public void Click() => Log.Info($"Smile Currency Says Click. Mode: {CurrentMode}");

    public void FingerDown() { }

    public void FingerUp()
    {
        if (!Visible || CurrentMode != SmileCurrencyManager.Modes.Ready || HomeWorld.Managers.CameraMove.IsCameraMoving())
            return;
        Click();
        HomeEffects.Sparkle(Rect.Around(WorldPosition, new Vector2(2)), "home/sparkle");
        SetModeToDoing();
        SetModeToDone();
    }

    protected override void OnWake() => SetModeToReady();

    protected override void OnStep()
    {
        var edges = HomeWorld.Managers.PointerPositionOnCameraEdge;
        if (edges.HasCrossedView(Parent!, ref _isInCameraViewField))
        {
            SmileObject.KillTweens();
            SmileObject.Y = 0;
            if (_isInCameraViewField)
                SmileObject.MoveYTo(Float / Scale.Y, 1).Looped(mode: LoopMode.BackAndForth);
        }

        if (_isInCameraViewField)
            Position = new Vector2(0, DeltaPosYWItem);
        else if (Visible && edges.DrawLineFromCameraToGivenObject(ItemPosition, out _) is { } onEdge)
            WorldPosition = onEdge;
        KeepClearOfHub();
    }

    /// <summary>The wallet and the hub's buttons are drawn over the house, so the smile moves out from under them, and its touch with it.</summary>
    private void KeepClearOfHub()
    {
        if (!Visible || !SmileObject.Active)
            return;
        var bounds = SmileObject.Bounds;
        var drawn = Rect.Between(SmileObject.LocalToScreen(bounds.Min), SmileObject.LocalToScreen(bounds.Max));
        WorldPosition += HomeUiPage.PixelsToWorld(HomeUiPage.IntoClearArea(drawn, EdgeGap));
    }
}
