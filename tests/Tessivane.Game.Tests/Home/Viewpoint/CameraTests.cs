/*
 * Checks how the home's camera answers to drags, flicks and the wheel, and where a pointer to
 * something off screen is put. The constructor opens the home and waits for the hub, then the
 * tests send input at the middle of the screen and compare the camera's position, size or view.
 * Several of them let seconds pass before reading, since gliding and springing back go on after
 * the input has ended.
 */
using Tessivane.Engine.Hosting;
using Tessivane.Engine.World;
using Tessivane.Game.Home.Characters;
using Tessivane.Game.Home.Director;
using Tessivane.Game.Home.Hub;
using Tessivane.Game.Home.Viewpoint;
using Tessivane.Tools.Driving;

namespace Tessivane.Game.Tests.Home.Viewpoint;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every row starts with a home and a
    /// camera of its own.
    /// </summary>
    private readonly GameDriver _game = new GameDriver().PastFirstPack().StartHome();
    private readonly Camera _camera;

    public CameraTests()
    {
        _game.WaitFor<HomeUiPage>();
        _camera = _game.Managers().Camera;
    }

    private static Vector2 Middle => Screen.Size / 2;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(30, false)]
    [InlineData(4, true)]
    public void The_world_stays_under_the_finger_and_only_a_flick_glides_on(int frames, bool glides)
    {
        // Remembers the world point under the finger. After the drag it must be found under the
        // finger's new place, which holds only if the camera moved by exactly the same distance.
        var (grabbed, to) = (_camera.ScreenToWorld(Middle), Middle + new Vector2(-120, 20));
        _game.Host.Drag(Middle, to, frames);
        Assert.Equal(0, Vector2.Distance(grabbed, _camera.ScreenToWorld(to)), 0.01);

        var released = _camera.X;
        // The finger went left, so a glide carries the camera on to the right. After four seconds
        // it must be at rest in both cases.
        _game.Run(4);
        Assert.Equal((glides, false), (_camera.X > released + 3, _game.Managers().CameraMove.IsCameraMoving()));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(-1, -1)]
    public void No_drag_leaves_the_borders_and_zooming_there_does_not_jump(int x, int y)
    {
        for (var i = 0; i < 14; i++)
            _game.Host.Drag(Middle, Middle + new Vector2(x, y) * 200);
        // Any glide has to die out first, or the position taken as the edge would still be
        // changing.
        _game.Run(4);
        var edge = _camera.Position;
        Assert.False(_game.Managers().CameraMove.IsThisPositionInLimit(edge));
        // Negative notches zoom out, which widens the view; at the border that must not push the
        // camera away from where it rests.
        Roll(-2, 2);
        Assert.Equal(edge, _camera.Position);
    }

    [Fact]
    public void From_beyond_the_borders_the_camera_is_dragged_back_without_a_jump()
    {
        var beyond = new Vector2(64, 48);
        _game.Managers().CameraMove.JumpToPos(new Vector3(beyond, 0));
        // `JumpToPos` does not clamp, so the camera really starts outside. This drag would take it
        // further out and must do nothing, while the opposite one below moves it in step with the
        // finger from the first pixel.
        _game.Host.Drag(Middle, Middle - new Vector2(60, 0), 30);
        Assert.Equal(beyond, _camera.Position);

        var (grabbed, to) = (_camera.ScreenToWorld(Middle), Middle + new Vector2(60, 0));
        _game.Host.Drag(Middle, to, 30);
        Assert.Equal(0, Vector2.Distance(grabbed, _camera.ScreenToWorld(to)), 0.01);
    }

    [Fact]
    public void The_wheel_overshoots_the_range_a_little_and_springs_back()
    {
        var range = CameraSettings.Load();
        // Reads the size after 0.2 seconds to catch the overshoot, and again a second later when
        // it is back on the limit. It goes one unit past the maximum but only half a unit below
        // the minimum.
        Roll(-20, 0.2f);
        Assert.Equal(range.MaxZoom + 1, _camera.Size);
        _game.Run(1);
        Assert.Equal(range.MaxZoom, _camera.Size);
        Roll(40, 0.2f);
        Assert.Equal(range.MinZoom - 0.5f, _camera.Size);
        _game.Run(1);
        Assert.Equal(range.MinZoom, _camera.Size);
    }

    [Fact]
    public void In_a_quest_neither_drag_nor_wheel_moves_the_camera()
    {
        _game.Managers().GameManager.CurrentMode = StoryBoardManager.Modes.Quest;
        // Setting the mode is followed by this call so that the touch handling takes it up before
        // the drag.
        _game.Managers().TouchManager.ApplyNewMode();
        var view = _camera.View;
        _game.Host.Drag(Middle, Middle * 1.4f);
        Roll(3, 1);
        Assert.Equal(view, _camera.View);
    }

    /// <summary>
    /// Something 80 units away at size 6 is too far to be pointed at, unless the camera is
    /// following a character, which lifts that limit.
    /// </summary>
    [Theory]
    [InlineData(60, 14, false, true)]
    [InlineData(80, 6, false, false)]
    [InlineData(80, 6, true, true)]
    public void A_pointer_to_something_off_screen_sits_in_the_middle_of_the_nearest_band_unless_it_is_far(
        float right, float zoom, bool following, bool pointed)
    {
        _camera.Size = zoom;
        _game.Managers().CameraMove.FollowingCharacterTransform = following ? _game.Find<Character>() : null;
        var spot = _game.Managers().PointerPositionOnCameraEdge.DrawLineFromCameraToGivenObject(
            _camera.Position + new Vector2(right, 0), out var edge);
        Assert.Equal(pointed, spot is not null);
        if (spot is not { } onEdge)
            return;
        Assert.Equal(PointerPositionOnCameraEdge.Edges.Right, edge);
        Assert.Equal(Screen.Size.X * 0.95f, _camera.WorldToScreen(onEdge).X, 1f);
    }

    private void Roll(float notches, float thenSeconds)
    {
        _game.Host.Host.InputQueue.Roll(Middle, notches);
        _game.Run(thenSeconds);
    }
}
