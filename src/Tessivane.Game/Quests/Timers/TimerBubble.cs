using Tessivane.Engine.Core;
using Tessivane.Engine.Hosting;
using Tessivane.Engine.Maths;
using Tessivane.Engine.Timing;
using Tessivane.Engine.Ui;
using Tessivane.Engine.World;
using Tessivane.Game.App.Kit;
using Tessivane.Game.Home;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Touch;

namespace Tessivane.Game.Quests.Timers;

/// <summary>The sign over an item under repair: the time left, and then a tick. It keeps its size on screen as the camera zooms.</summary>
internal sealed class TimerBubble : Node, IClickable
{
    private const float ZoomAtNaturalSize = 5.4f;

    /// <summary>Pixels between the sign and the window's edge or a button.</summary>
    private const float EdgeGap = 6;

    private readonly Row _counting;
    private readonly Row _done;

    public TimerBubble()
    {
        _counting = new Row(gap: 10) { new Picture("icons/hourglass").Sized(84), Time };
        _done = new Row(gap: 10) { new Picture("icons/check").Sized(84), new Label("تموم شد!", Styles.Heading.Colored(Hue.Green.Ink())) };
        Face = Add(new Widget { _counting, _done, BalloonTail.Down(y: 1).Sized(56, 44) }
            .InBalloon().Sized(350, 140));
        Add(Collider.Box(new Vector2(3.6f, 1.8f)));
        IsDone = false;
    }

    public Label Time { get; } = new("", Styles.Heading) { LeftToRight = true, MaxLines = 1 };
    public Widget Face { get; }
    public Action? Tapped { get; set; }

    public bool IsDone
    {
        set => (_counting.Active, _done.Active) = (!value, value);
    }

    public void FingerDown() { }

    public void FingerUp() => Tapped?.Invoke();

    protected override void OnLateStep()
    {
        var beat = MathF.Sin((float)Clock.Elapsed * (_done.Active ? 6 : 2));
        UniformScale = (Camera.Main?.Size ?? ZoomAtNaturalSize) / ZoomAtNaturalSize;
        (Face.Y, Face.UniformScale) = (beat * 0.05f, _done.Active ? 1 + beat * 0.05f : 1);
        KeepClearOfHub();
    }

    /// <summary>
    /// While its item is in the window the sign moves, with what is tapped, inside the window and off the wallet and the hub's
    /// buttons and icons, so that none of them covers the time left.
    /// </summary>
    private void KeepClearOfHub()
    {
        Position = Vector2.Zero;
        if (new Rect(Vector2.Zero, Screen.Size).Contains(HomeWorld.Managers.Camera.WorldToScreen(WorldPosition)))
            WorldPosition += HomeUiPage.PixelsToWorld(HomeUiPage.IntoClearArea(Face.ScreenBounds, EdgeGap));
    }
}
